/*
 * Builds the lobby in one call: a camera, a slime made of spheres, and a canvas with labels and a
 * play button. The points come from the StageController and the profile from UserSingleton. Both
 * are read once here, so later changes don't reach the labels. The button's click handler is the
 * way on to the stage scene.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.Melee;

/// <summary>Where the game goes after a stage: the last stage's points, the profile the server sent, and a way back in.</summary>
public static class MeleeLobbyScene
{
    public static void Build()
    {
        SceneKit.Camera(new Vector3(0f, 2f, -6f), new Vector3(0f, 1f, 0f)).Background = new Color(0.16f, 0.2f, 0.3f);
        var slime = SceneKit.Shape("Slime", PrimitiveShape.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.3f, 1.6f), MeleeTemplates.SlimeGreen);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side value mirrors each eye across the middle, at x -0.3 and 0.3. The camera
            // sits at negative z, so the pupil's -0.76 puts it in front of the white at -0.62.
            SceneKit.Shape("Eye", PrimitiveShape.Sphere, new Vector3(0.3f * side, 0.85f, -0.62f), new Vector3(0.3f), Color.White, slime.Transform);
            SceneKit.Shape("Pupil", PrimitiveShape.Sphere, new Vector3(0.3f * side, 0.85f, -0.76f), new Vector3(0.14f), Color.Black, slime.Transform);
        }
        var canvas = SceneKit.Canvas();
        var centre = new Vector2(0.5f, 0.5f);
        MeleeUi.Label(canvas, "Title", "Slime Brawl", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(680f, 90f), 72);
        // With no StageController the lobby shows 0 points.
        int points = StageController.Instance?.StagePoint ?? 0;
        MeleeUi.Label(canvas, "LastPoints", "Last stage: " + points.ToString(CultureInfo.InvariantCulture) + " points",
            new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(680f, 50f), 36);
        var user = UserSingleton.Instance;
        MeleeUi.Label(canvas, "Profile", "Level " + user.Level.ToString(CultureInfo.InvariantCulture)
            + "   Diamonds " + user.Diamond.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(680f, 44f), 28);

        var face = MeleeUi.Place(canvas, "PlayButton", centre, new Vector2(0f, -360f), new Vector2(320f, 110f)).Object.AddComponent<Image>();
        face.Color = new Color(0.3f, 0.72f, 0.3f);
        face.CornerRadius = 28f;
        var play = face.Object.AddComponent<Button>();
        // The button uses the rounded image on its own object as its graphic.
        play.TargetGraphic = face;
        play.OnClick.AddListener(() => Scenes.Load(MeleeSample.StageScene));
        MeleeUi.Label(face.Transform, "Label", "PLAY", centre, Vector2.Zero, new Vector2(320f, 110f), 48);
    }
}
