/*
 * Checks which floor texture the cells wear. ChangeFloor looks for the holder "ground_" plus the
 * theme's name in lower case and spreads its two tiles by the parity of x + y. The tests read the
 * texture from a cell's shared material and compare it with the holder's piece, 0 for even and 1
 * for odd.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Loading;

// The floor's checkerboard of the theme's two tiles, the holders and the decoration templates of
// every land.
[Collection(GameStaticsCollection.Name)]
public sealed class FloorThemeTests : IDisposable
{
    private readonly LoadingScene _scene = new();
    private InGameMgr Mgr => _scene.Mgr;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Cells_take_the_odd_or_even_tile_of_the_theme_by_parity()
    {
        _scene.LoadFully(45);
        Texture? even = _scene.HolderTexture("ground_forest", 0), odd = _scene.HolderTexture("ground_forest", 1);
        Assert.NotNull(even);
        Assert.NotNull(odd);
        // Were both tiles the same texture, the parity checks below would pass whatever the cells
        // wore.
        Assert.NotSame(even, odd);
        // 2 + 3 = 5 is odd and 2 + 4 = 6 is even.
        Assert.Same(odd, _scene.TextureOf(2, 3));
        Assert.Same(even, _scene.TextureOf(2, 4));
        foreach (GridCell cell in Mgr._mapControl!._ground!)
            Assert.Same((cell.x + cell.y) % 2 == 1 ? odd : even, _scene.TextureOf(cell.x, cell.y));
    }

    [Fact]
    public void Before_any_stage_is_loaded_the_cells_wear_the_first_land_tiles_by_parity()
    {
        // No stage is loaded here, so these tiles come from building the scene alone.
        Texture? even = _scene.HolderTexture("ground_field", 0), odd = _scene.HolderTexture("ground_field", 1);
        Assert.Same(even, _scene.TextureOf(0, 0));
        Assert.Same(odd, _scene.TextureOf(1, 0));
        Assert.Same(odd, _scene.TextureOf(0, 1));
    }

    [Fact]
    public void No_holder_matching_the_theme_clears_every_cell()
    {
        // A real stage goes first, so the cells have forest tiles that can be cleared.
        _scene.LoadFully(45);
        Mgr._game_Stage_Theme.theme_Name_Text = "Lava";
        Mgr.ChangeFloor(1);
        Assert.All(Mgr._mapControl!._ground!, cell => Assert.Null(_scene.TextureOf(cell.x, cell.y)));
    }

    [Theory]
    [InlineData("Field")]
    [InlineData("Forest")]
    [InlineData("Desert")]
    [InlineData("Winter")]
    [InlineData("Dungeon")]
    public void Every_land_has_its_floor_holder_and_both_decoration_templates(string land)
    {
        // Only the theme's name is changed, which is enough for ChangeFloor; no stage needs
        // loading.
        Mgr._game_Stage_Theme.theme_Name_Text = land;
        Mgr.ChangeFloor(1);
        string lower = land.ToLowerInvariant();
        Assert.Equal(lower + "_even", _scene.TextureOf(0, 0)!.Name);
        Assert.Equal(lower + "_odd", _scene.TextureOf(1, 0)!.Name);
        // The holder only lends its textures and must not be seen itself.
        Assert.False(Mgr._loadFloor!.Find("ground_" + lower)!.Object.ActiveSelf);

        Assert.NotNull(Resources.Load<SceneObject>(DecorationTemplates.WallPath(land)));
        Assert.NotNull(Resources.Load<SceneObject>(DecorationTemplates.ObstaclePath(land)));
    }
}
