/*
 * Maps a family and direction to a shared ITween, whose call goes on to the family's static
 * method.
 */
namespace zTal.nTween;

/// <summary>The shared ease table: 13 families by 4 directions, built on first use.</summary>
public static partial class nTween
{
    private static ITween[][]? func;

    /// <summary>
    /// Max in either argument is past the end and throws.
    /// </summary>
    public static ITween Function(eTweenType eTweenType, eTweenInOut eInOut)
    {
        func ??= Build();
        return func[(int)eTweenType][(int)eInOut];
    }

    /// <summary>
    /// Row order must match eTweenType's values, and the order inside Row those of eTweenInOut.
    /// </summary>
    private static ITween[][] Build() =>
    [
        Row<Back>(), Row<Bounce>(), Row<Circ>(), Row<Cubic>(), Row<Elastic>(), Row<Expo>(), Row<Quad>(),
        Row<Quart>(), Row<Quint>(), Row<Sine>(), Row<Linear>(), Row<Septieme>(), Row<Desimo>(),
    ];

    private static ITween[] Row<TFamily>() where TFamily : struct, IEaseFamily =>
        [new In<TFamily>(), new Out<TFamily>(), new InOut<TFamily>(), new OutIn<TFamily>()];
}
