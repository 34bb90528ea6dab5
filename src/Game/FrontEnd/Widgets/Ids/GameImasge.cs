namespace Golem;

/// <summary>The names of the icons: a widget's object name is one of these.</summary>
public sealed class GameImasge
{
    public enum e
    {
        none = 0,
        image_lock_icon = 1,
        image_fireicon_a01 = 2,
        image_fireicon_a02 = 3,
        image_fireicon_a03 = 4,
        image_fireicon_a04 = 5,
        image_fireicon_a05 = 6,
        image_fireicon_b01 = 7,
        image_fireicon_b02 = 8,
        image_fireicon_b03 = 9,
        image_fireicon_b04 = 10,
        image_fireicon_b05 = 11,
    }
}
