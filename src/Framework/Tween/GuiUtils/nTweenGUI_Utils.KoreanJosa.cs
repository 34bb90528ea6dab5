using System.Text;
using System.Text.RegularExpressions;

namespace zTal.nTween;

public static partial class nTweenGUI_Utils
{
    /// <summary>
    /// Replaces paired postposition markers such as "(이)가" by the form that fits the syllable before them.
    /// </summary>
    public static class KoreanJosa
    {
        private const char HangulFirst = '\uAC00';
        private const char HangulLast = '\uD7A3';
        private const int FinalCount = 28;
        private const int FinalRieul = 8;
        private const string MarkerRo = "(으)로";

        private static readonly Regex _josaRegex =
            new(@"\(이\)가|\(와\)과|\(을\)를|\(은\)는|\(아\)야|\(이\)여|\(으\)로|\(이\)라", RegexOptions.CultureInvariant);

        private static readonly Dictionary<string, KoreanJosaPair> _josaPatternPaird = new();
        private static bool _initialized;

        /// <summary>One marker's two forms: after a final consonant (<see cref="JosaR"/>) and otherwise (<see cref="JosaL"/>).</summary>
        public sealed class KoreanJosaPair
        {
            private readonly string _josaR;
            private readonly string _josaL;

            public KoreanJosaPair(string josaR, string josaL)
            {
                _josaR = josaR;
                _josaL = josaL;
            }

            public string JosaR => _josaR;

            public string JosaL => _josaL;
        }

        public static string Replace(string src)
        {
            if (!_initialized)
            {
                Fill();
                _initialized = true;
            }
            var output = new StringBuilder(src.Length);
            int last = 0;
            foreach (Match match in _josaRegex.Matches(src))
            {
                output.Append(src, last, match.Index - last);
                var pair = _josaPatternPaird[match.Value];
                output.Append(match.Index == 0 || TakesFinalForm(match.Value, src[match.Index - 1]) ? pair.JosaR : pair.JosaL);
                last = match.Index + match.Length;
            }
            output.Append(src, last, src.Length - last);
            return output.ToString();
        }

        /// <summary>True for a precomposed Hangul syllable with a final consonant.</summary>
        public static bool HasJong(char inChar) =>
            inChar is >= HangulFirst and <= HangulLast && (inChar - HangulFirst) % FinalCount != 0;

        /// <summary>True for a precomposed Hangul syllable whose final consonant is not ㄹ.</summary>
        public static bool HasJongExceptRieul(char inChar) =>
            HasJong(inChar) && (inChar - HangulFirst) % FinalCount != FinalRieul;

        // "(으)로" keeps 으 only after a final consonant other than ㄹ; every other marker after any final consonant.
        private static bool TakesFinalForm(string marker, char before) =>
            marker == MarkerRo ? HasJongExceptRieul(before) : HasJong(before);

        private static void Fill()
        {
            _josaPatternPaird["(이)가"] = new KoreanJosaPair("이", "가");
            _josaPatternPaird["(와)과"] = new KoreanJosaPair("과", "와");
            _josaPatternPaird["(을)를"] = new KoreanJosaPair("을", "를");
            _josaPatternPaird["(은)는"] = new KoreanJosaPair("은", "는");
            _josaPatternPaird["(아)야"] = new KoreanJosaPair("아", "야");
            _josaPatternPaird["(이)여"] = new KoreanJosaPair("이여", "여");
            _josaPatternPaird["(으)로"] = new KoreanJosaPair("으로", "로");
            _josaPatternPaird["(이)라"] = new KoreanJosaPair("이라", "라");
        }
    }
}
