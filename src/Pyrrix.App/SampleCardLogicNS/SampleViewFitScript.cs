namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>
/// Keeps the whole perspective table in sight in a window narrower than the one the view was set up for. The eye stays
/// where it is and only the view widens, so the table looks the same, only smaller, and the cloth's picture, which is
/// placed along the eye's lines of sight, still lies under the cloth.
/// </summary>
public sealed class SampleViewFitScript : Component
{
    /// <summary>The vertical view angle, in degrees, in a window of <see cref="fittedAspect"/> or wider.</summary>
    public float fieldOfView = 50;

    /// <summary>
    /// The narrowest window whose view holds all four hands with the same angle. In a narrower one the cloth's near corners
    /// may leave the window, but no hand does.
    /// </summary>
    public float fittedAspect = 1.2f;

    protected override void OnUpdate()
    {
        if (Node.Get<Camera>() is not { } camera) return;
        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * Math.Max(1, fittedAspect / camera.Aspect);
        var wanted = float.RadiansToDegrees(2 * MathF.Atan(halfHeight));
        if (camera.FieldOfView != wanted) camera.FieldOfView = wanted;
    }
}
