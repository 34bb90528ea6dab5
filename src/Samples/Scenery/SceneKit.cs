using System.Numerics;
using Engine;

namespace Samples.Scenery;

/// <summary>Small builders the sample scenes share: a camera, solid shapes, and an overlay canvas with captions.</summary>
public static class SceneKit
{
    public static readonly Color Backdrop = new(0.12f, 0.14f, 0.18f);

    /// <summary>The main camera at a position, looking at a point.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt, bool orthographic = false, float size = 5f)
    {
        var obj = SceneObject.Create("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt, Math.Abs(Vector3.Dot(Mathx.SafeNormalize(lookAt - position), Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthoSize = size;
        camera.Background = Backdrop;
        return camera;
    }

    public static ShapeRenderer Shape(string name, PrimitiveShape kind, Vector3 position, Vector3 size, Color color, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.Position = position;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Materials = [new Material(name, color)];
        return shape;
    }

    /// <summary>An overlay canvas over the whole screen.</summary>
    public static UiRect Canvas(string name = "Canvas")
    {
        var obj = SceneObject.Create<UiRect>(name);
        obj.AddComponent<Canvas>();
        return (UiRect)obj.Transform;
    }

    /// <summary>A text across the canvas, its top edge <paramref name="top"/> pixels below the screen's top.</summary>
    public static Text Caption(Transform canvas, string name, string value, float top, float height, int fontSize, Color? color = null)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, canvas).Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.Size = new Vector2(-48f, height);
        var text = rect.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = TextAlign.UpperCenter;
        return text;
    }

    /// <summary>A rectangle centred across the canvas, its top edge <paramref name="top"/> pixels below the screen's top.</summary>
    public static UiRect Block(Transform canvas, string name, float top, float width, float height)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, canvas).Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.Size = new Vector2(width, height);
        return rect;
    }

    /// <summary>A solid panel with a centred label.</summary>
    public static Image Panel(Transform canvas, string name, string label, float top, float width, float height, Color color)
    {
        var rect = Block(canvas, name, top, width, height);
        var image = rect.Object.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 16f;
        var labelRect = (UiRect)SceneObject.Create<UiRect>(name + " label", rect).Transform;
        labelRect.FillParent();
        var text = labelRect.Object.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 28;
        text.Color = Color.White;
        text.Alignment = TextAlign.MiddleCenter;
        return image;
    }

    /// <summary>A panel that clicks.</summary>
    public static Button Button(Transform canvas, string name, string label, float top, float width, float height, Color color)
    {
        var image = Panel(canvas, name, label, top, width, height, color);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
