/*
 * Finds points along a line; distances count in lengths of Direction, which is stored without
 * being normalised.
 */
namespace Pyrrix.Engine.Geometry;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
