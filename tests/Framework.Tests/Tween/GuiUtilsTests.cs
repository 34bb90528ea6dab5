/*
 * Exercises the static GUI helpers: null-tolerant setters, text sizing, font changes, canvas
 * lookup and clamping to a rectangle. Each test starts its own headless host, builds a few objects
 * by hand, calls the helpers directly and reads the result from the components. No frames are run,
 * so the effects checked here are immediate.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

[Collection(SceneCollection.Name)]
public class GuiUtilsTests
{
    [Fact]
    public void Setters_tolerate_missing_widgets_and_clamp_only_the_fill()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        nTweenGUI_Utils.SafeSetText(null, "x");
        nTweenGUI_Utils.SafeSetImageFill(null, 2f);
        // The cast gives the null a type, which the compiler uses to choose the overload.
        nTweenGUI_Utils.SafeAddClickEvent((Button?)null, () => { });
        nTweenGUI_Utils.SetPreferredSize(null, true, true);

        var o = SceneObject.Create<UiRect>("Widget");
        var image = o.AddComponent<Image>();
        var group = o.AddComponent<AlphaGroup>();
        nTweenGUI_Utils.SafeSetImageFill(image, 2f);
        Assert.Equal(1f, image.FillAmount);
        // Unlike the image fill, which is cut from 2 to 1, the group alpha keeps the 3 it is
        // given.
        nTweenGUI_Utils.SafeSetCanvasAlpha(group, 3f);
        Assert.Equal(3f, group.Alpha);
        nTweenGUI_Utils.SafeSetColor(image, Color.Red);
        Assert.Equal(Color.Red, image.Color);

        var textObject = SceneObject.Create<UiRect>("Label");
        var text = textObject.AddComponent<Text>();
        text.Value = "Golem";
        var rect = (UiRect)textObject.Transform;
        rect.Size = new Vector2(10f, 10f);
        // The two flags choose width and height. With both off the size stays 10 by 10; with the
        // first on, the width becomes the preferred width plus 5 and the height stays 10.
        nTweenGUI_Utils.SetPreferredSize(text, false, false);
        Assert.Equal(new Vector2(10f, 10f), rect.Size);
        nTweenGUI_Utils.SetPreferredSize(text, true, false);
        Assert.Equal(new Vector2(text.PreferredWidth + 5f, 10f), rect.Size);
    }

    [Fact]
    public void A_font_change_gives_the_renderer_the_font_material()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        var font = new Font("NanumGothicBold", Bold: true);
        var mesh = SceneObject.Create("Label").AddComponent<TextMesh>();
        var own = mesh.Object.AddComponent<TextMeshRenderer>();
        var before = new Material("Before", Color.Grey);
        own.Material = before;

        var other = SceneObject.Create("Other").AddComponent<TextMeshRenderer>();
        // A renderer passed in takes the font material, and the mesh's own renderer is left alone.
        nTweenGUI_Utils.ChangeTextmeshFont(mesh, font, other);
        Assert.Same(font, mesh.Font);
        Assert.Same(font.Material, other.Material);
        Assert.Same(before, own.Material);

        // Without a renderer argument the helper falls back to the one on the mesh's own object.
        nTweenGUI_Utils.ChangeTextmeshFont(mesh, font, null);
        Assert.Same(font.Material, own.Material);
        Assert.Equal("NanumGothicBold", own.Material!.Name);

        // Equal fonts stay equal once one has made its material; a changed copy makes its own.
        Assert.Equal(new Font("NanumGothicBold", Bold: true), font);
        Assert.NotSame(font.Material, (font with { Bold = false }).Material);

        // A null font clears the mesh's font but leaves the renderer with the last material.
        nTweenGUI_Utils.ChangeTextmeshFont(mesh, null, null);
        Assert.Null(mesh.Font);
        Assert.Same(font.Material, own.Material);

        // A mesh without a renderer still gets its font, since the material step has nothing to
        // act on.
        var bare = SceneObject.Create("Bare").AddComponent<TextMesh>();
        nTweenGUI_Utils.ChangeTextmeshFont(bare, font, null);
        Assert.Same(font, bare.Font);
        nTweenGUI_Utils.ChangeTextmeshFont(null, font, other);
    }

    [Fact]
    public void The_outline_colour_is_set_as_given_and_a_missing_outline_is_ignored()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        var outline = SceneObject.Create<UiRect>("Label").AddComponent<Outline>();
        // Red is 2, beyond the usual range, so an equal result proves that no clamping takes
        // place.
        var bright = new Color(2f, 0.5f, 0f, 0.25f);
        nTweenGUI_Utils.SafeSetColor(outline, bright);
        Assert.Equal(bright, outline.EffectColor);
        nTweenGUI_Utils.SafeSetColor((Outline?)null, Color.Red);

        // The variable still holds a reference after the destroy, so this covers a case that a
        // plain null check would miss.
        World.DestroyNow(outline);
        nTweenGUI_Utils.SafeSetColor(outline, Color.Red);
        Assert.Equal(bright, outline.EffectColor);
    }

    [Fact]
    public void Canvas_queries_walk_up_the_rectangles()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        var world = SceneObject.Create<UiRect>("World");
        world.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        var panel = SceneObject.Create<UiRect>("Panel", world.Transform);
        panel.AddComponent<Canvas>();
        var leaf = (UiRect)SceneObject.Create<UiRect>("Leaf", panel.Transform).Transform;

        // The search starts above the given rectangle: Panel finds World although it has a canvas
        // itself, Leaf stops at Panel, and World finds nothing.
        Assert.Same(world.Get<Canvas>(), nTweenGUI_Utils.GetRootCanvas((UiRect)panel.Transform));
        Assert.Same(panel.Get<Canvas>(), nTweenGUI_Utils.GetRootCanvas(leaf));
        Assert.Null(nTweenGUI_Utils.GetRootCanvas((UiRect)world.Transform));
        Assert.False(nTweenGUI_Utils.ParentIsWorldCanvas(leaf));
        // This query counts the rectangle's own canvas, so World answers true with no parent at
        // all.
        Assert.True(nTweenGUI_Utils.ParentIsWorldCanvas((UiRect)world.Transform));
        Assert.False(nTweenGUI_Utils.ParentIsWorldCanvas(null));

        leaf.Size = new Vector2(50f, 20f);
        // Each axis is held between 0 and the rectangle's size: 70 drops to the width 50, and -5
        // rises to 0.
        Assert.Equal(new Vector2(50f, 0f), nTweenGUI_Utils.ClampScreenPosByRectTransform(leaf, new Vector2(70f, -5f)));
    }
}
