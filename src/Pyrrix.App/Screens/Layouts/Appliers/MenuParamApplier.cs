/*
 * Writes "Height" to the y of the rectangle's SizeDelta and reads it back from there, so the
 * answer is the present height, whoever set it.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Gives a rectangle a "Height" that an animation can blend.</summary>
public sealed class MenuParamApplier : BaseItemScript
{
    private const string HeightKey = "Height";

    public UiRect? myRTransform;

    public override void SetParam(string key, float value)
    {
        if (key == HeightKey && myRTransform.IsAlive()) myRTransform.SizeDelta = myRTransform.SizeDelta with { Y = value };
    }

    /// <summary>
    /// Without a live rectangle the parameter is left out rather than given as 0.
    /// </summary>
    public override Dictionary<string, float> GetParamsDictionary() =>
        myRTransform.IsAlive() ? new() { [HeightKey] = myRTransform.SizeDelta.Y } : [];
}
