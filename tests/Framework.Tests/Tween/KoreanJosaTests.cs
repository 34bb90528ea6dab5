/*
 * Checks that Korean particle markers such as (을)를 are replaced by the form that fits the syllable
 * before them, and that the final consonant tests behind that choice are right.
 */
using zTal.nTween;

namespace Framework.Tests.Tween;

public class KoreanJosaTests
{
    /// <summary>
    /// In (와)과 the bracketed form follows a vowel, the reverse of the other markers. 서울 takes 로
    /// despite its final consonant, because rieul is an exception there. Letters and digits count
    /// as having none, and a marker at the very start takes the consonant form.
    /// </summary>
    [Theory]
    [InlineData("책(을)를", "책을")]
    [InlineData("나무(을)를", "나무를")]
    [InlineData("책(이)가", "책이")]
    [InlineData("나무(이)가", "나무가")]
    [InlineData("책(와)과", "책과")]
    [InlineData("나무(와)과", "나무와")]
    [InlineData("책(은)는", "책은")]
    [InlineData("나무(은)는", "나무는")]
    [InlineData("민준(아)야", "민준아")]
    [InlineData("철수(아)야", "철수야")]
    [InlineData("사람(이)여", "사람이여")]
    [InlineData("친구(이)여", "친구여")]
    [InlineData("학생(이)라", "학생이라")]
    [InlineData("의사(이)라", "의사라")]
    [InlineData("집(으)로", "집으로")]
    [InlineData("학교(으)로", "학교로")]
    [InlineData("서울(으)로", "서울로")]
    [InlineData("A(은)는", "A는")]
    [InlineData("7(이)가", "7가")]
    [InlineData("(은)는", "은")]
    [InlineData("(으)로 가자", "으로 가자")]
    [InlineData("골렘(을)를 집(으)로 보낸 나무(와)과 돌", "골렘을 집으로 보낸 나무와 돌")]
    [InlineData("표시가 없는 글", "표시가 없는 글")]
    [InlineData("", "")]
    public void Replace_picks_the_form_for_the_syllable_before(string src, string expected)
    {
        Assert.Equal(expected, nTweenGUI_Utils.ReplaceKoreanJosa(src));
    }

    /// <summary>
    /// U+D7A3 is the last precomposed Hangul syllable, so it tests the upper bound of the range.
    /// </summary>
    [Theory]
    [InlineData('집', true, true)]
    [InlineData('울', true, false)]
    [InlineData('나', false, false)]
    [InlineData('A', false, false)]
    [InlineData('\uD7A3', true, true)]
    public void Final_consonant_tests(char c, bool hasJong, bool exceptRieul)
    {
        Assert.Equal(hasJong, nTweenGUI_Utils.KoreanJosa.HasJong(c));
        Assert.Equal(exceptRieul, nTweenGUI_Utils.KoreanJosa.HasJongExceptRieul(c));
    }
}
