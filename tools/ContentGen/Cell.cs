/*
 * A grid position compared by value, so sets match equal coordinates.
 */
namespace ContentGen;

public readonly record struct Cell(int X, int Y);
