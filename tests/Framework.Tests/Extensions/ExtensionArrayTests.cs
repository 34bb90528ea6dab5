/*
 * Pins down the array and list extensions on ordinary, empty and null input. Empty input to the
 * copying methods gives null rather than an empty array, and null receivers are accepted where
 * tested, so callers must be ready for null results. Each test is self-contained and works on
 * small literals.
 */
using zTal;

namespace Framework.Tests.Extensions;

public class ExtensionArrayTests
{
    /// <summary>
    /// A reference type whose Copy makes a new instance, so a shallow copy can be told from a deep
    /// one.
    /// </summary>
    private sealed class Box(int value) : ICopyable<Box>
    {
        public int Value = value;
        public Box Copy() => new(Value);
    }

    [Fact]
    public void Empty_and_missing_arrays()
    {
        int[]? missing = null;
        Assert.True(missing.IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.Null(Array.Empty<int>().CopyArray());
        Assert.Null(new List<int>().CopyArray());
        Assert.Equal(new[] { 7 }, missing.Add(7));
        // A null list yields the element type's default, here 0.
        Assert.Equal(0, ((List<int>?)null).Last());
        Assert.Null(((string[]?)null).First());
        Assert.False(missing.IsInRange(0));
        Assert.False(missing.Contain(1));
        Assert.Equal(-1, missing.IndexOf(1));
    }

    [Fact]
    public void Growing_and_shrinking()
    {
        var a = new[] { "a", "b", "a" };
        // Both "a" items are dropped, but the result is just one shorter than the source, which
        // leaves a null in the last slot.
        Assert.Equal(new[] { "b", null }, a.Remove("a"));
        // With no match the result is null, not the unchanged array.
        Assert.Null(new[] { "a", "b" }.Remove("c"));
        Assert.Equal(new[] { 1, 2, 3, 4 }, new[] { 1, 2 }.AddRange([3, 4]));
        Assert.Equal(2, a.IndexOf("a") + 2);
        Assert.True(a.IsInRange(2));
        Assert.False(a.IsInRange(3));
        Assert.False(a.IsInRange(-1));

        var copy = new[] { 1, 2 }.CopyArray();
        Assert.Equal(new[] { 1, 2 }, copy);
        var jagged = new[] { new[] { 1 }, Array.Empty<int>() }.CopyArray();
        Assert.Equal(new[] { 1 }, jagged![0]);
        // The rule that an empty array copies to null also applies to inner arrays.
        Assert.Null(jagged[1]);

        object[] mixed = ["x", 1, "y"];
        // An item that cannot be cast becomes null and keeps its place, so indexes still line up.
        Assert.Equal(new[] { "x", null, "y" }, mixed.CastTo<object, string>());

        var filled = new int[3];
        filled.Memset(5);
        Assert.Equal(new[] { 5, 5, 5 }, filled);
    }

    [Fact]
    public void CopySafeLength_overwrites_the_front_or_replaces()
    {
        int[]? dest = [9, 9, 9, 9, 9];
        // The destination is longer, so its array keeps its length and the three trailing nines
        // survive.
        new[] { 1, 2 }.CopySafeLength(ref dest);
        Assert.Equal(new[] { 1, 2, 9, 9, 9 }, dest);

        int[] source = [1, 2, 3, 4, 5];
        source.CopySafeLength(ref dest);
        Assert.Equal(source, dest);
        // Equal content in a different array: later writes to dest do not reach source.
        Assert.NotSame(source, dest);

        int[]? none = null;
        source.CopySafeLength(ref none);
        Assert.Equal(source, none);
    }

    [Fact]
    public void Deep_copies_keep_missing_items()
    {
        Box?[] boxes = [new Box(1), null];
        var copy = boxes.CopyDeep();
        Assert.Equal(1, copy![0]!.Value);
        Assert.NotSame(boxes[0], copy[0]);
        Assert.Null(copy[1]);
        // As with CopyArray, an empty list gives null.
        Assert.Null(new List<Box?>().CopyDeep());
        var list = new List<Box?> { null, new Box(2) }.CopyDeep();
        Assert.Equal(2, list![1]!.Value);
    }
}
