/*
 * Tracks an ad's life; Idle comes first, so new units start there.
 */
namespace Engine;

public enum AdState
{
    Idle,
    Loading,
    Loaded,
    Showing,
    Destroyed,
}
