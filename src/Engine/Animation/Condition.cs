namespace Engine;

/// <summary>A test on one controller parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static Condition True(string name) => new(name, ConditionMode.IsTrue);

    public static Condition False(string name) => new(name, ConditionMode.IsFalse);

    public static Condition Trigger(string name) => new(name, ConditionMode.Triggered);

    /// <summary>A float or integer above the threshold.</summary>
    public static Condition Greater(string name, float threshold) => new(name, ConditionMode.Greater, threshold);

    public static Condition Less(string name, float threshold) => new(name, ConditionMode.Less, threshold);

    /// <summary>An integer equal to the value.</summary>
    public static Condition Is(string name, int value) => new(name, ConditionMode.Equal, value);

    public static Condition IsNot(string name, int value) => new(name, ConditionMode.NotEqual, value);

    internal ParamKind[] Accepts => Mode switch
    {
        ConditionMode.IsTrue or ConditionMode.IsFalse => [ParamKind.Bool],
        ConditionMode.Triggered => [ParamKind.Trigger],
        ConditionMode.Greater or ConditionMode.Less => [ParamKind.Float, ParamKind.Int],
        _ => [ParamKind.Int],
    };
}
