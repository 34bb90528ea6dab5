/*
 * Steers an object on a random walk held inside a rectangle. OnStart takes the limits once from
 * the boundary objects that GameController holds, and OnFrame then picks directions, moves, turns
 * back and clamps, in that order. The boundaries must have placed themselves by the time OnStart
 * reads them.
 */
using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>Wanders inside the game's boundaries, picking a new direction every half to one and a half seconds and
/// turning back at the edges.</summary>
public sealed class RandomMovement : Behaviour
{
    public float moveSpeed = 5f;
    public float maxX;
    public float minX;
    public float maxY;
    public float minY;
    public float tChange;
    public float randomX;
    public float randomY;

    protected override void OnStart()
    {
        var game = GameController.SharedInstance;
        if (game?.rightBoundary == null || game.leftBoundary == null || game.topBoundary == null || game.bottomBoundary == null) return;
        maxX = game.rightBoundary.Transform.Position.X;
        minX = game.leftBoundary.Transform.Position.X;
        maxY = game.topBoundary.Transform.Position.Y;
        minY = game.bottomBoundary.Transform.Position.Y;
    }

    protected override void OnFrame()
    {
        float now = (float)Time.Now;
        // tChange starts at 0, so the first frame picks a direction at once.
        if (now >= tChange)
        {
            randomX = EngineRandom.Range(-2f, 2f);
            randomY = EngineRandom.Range(-2f, 2f);
            tChange = now + EngineRandom.Range(0.5f, 1.5f);
        }
        // The step follows the object's own axes, so a drone turned by 180 degrees moves left for
        // a positive randomX.
        Transform.Translate(new Vector3(randomX, randomY, 0f) * moveSpeed * Time.Delta, Space.Self);
        var p = Transform.Position;
        // Tested before the clamp below, which puts the object exactly on the limit; the flipped
        // direction then leads inward.
        if (p.X >= maxX || p.X <= minX) randomX = -randomX;
        if (p.Y >= maxY || p.Y <= minY) randomY = -randomY;
        Transform.Position = new Vector3(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, minY, maxY), p.Z);
    }
}
