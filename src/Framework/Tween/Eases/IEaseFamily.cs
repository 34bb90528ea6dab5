namespace zTal.nTween;

/// <summary>An ease family's four directions as static functions, so one generic entry type per direction fills the table.</summary>
public interface IEaseFamily
{
    static abstract float easeIn(float t, float b, float c, float d);
    static abstract float easeOut(float t, float b, float c, float d);
    static abstract float easeInOut(float t, float b, float c, float d);
    static abstract float easeOutIn(float t, float b, float c, float d);
}
