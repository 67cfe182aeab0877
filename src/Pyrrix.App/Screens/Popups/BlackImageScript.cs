using Pyrrix.CardTable.Items;

namespace Pyrrix.App.Screens.Popups;

/// <summary>The dim picture of the blackout, whose "Alpha" a key frame can fade.</summary>
public sealed class BlackImageScript : BaseItemScript
{
    private const string AlphaKey = "Alpha";

    public Picture? myImage;
    public Color startColor;
    private bool colorRecorded;

    public static Dictionary<string, float> MakeParamsDictionary(float alpha) => new() { [AlphaKey] = alpha };

    public override void SetParam(string key, float value)
    {
        if (key != AlphaKey || myImage is null) return;
        RecordColor();
        myImage.Color = startColor.WithAlpha(value);
        ScreenDim.Refresh();
    }

    public override Dictionary<string, float>? GetParamsDictionary() => MakeParamsDictionary(myImage?.Color.A ?? 0);

    /// <summary>In place of a table item's start, which would give the picture a selection, a shadow and a start scale.</summary>
    protected override void OnStart() => RecordColor();

    protected override void OnEnable() => ScreenDim.Live(this, true);

    protected override void OnDisable() => ScreenDim.Live(this, false);

    // The layer may be faded before its first frame, when its colour is not yet recorded.
    private void RecordColor()
    {
        if (colorRecorded || myImage is null) return;
        (startColor, colorRecorded) = (myImage.Color, true);
    }
}
