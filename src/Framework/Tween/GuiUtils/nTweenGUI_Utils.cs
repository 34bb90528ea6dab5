namespace zTal.nTween;

/// <summary>Null-tolerant setters for interface widgets, canvas queries and the Korean postposition replacer.</summary>
public static partial class nTweenGUI_Utils
{
    public static string ReplaceKoreanJosa(string szSrc) => KoreanJosa.Replace(szSrc);
}
