/*
 * Captures a node's position, edges and height once, then writes either those or the alternatives
 * whenever the component is created or enabled or the display changes. ApplyParamChange runs the
 * whole path: IsAlternativeWanted decides, Choose picks each value, and Write puts them on the
 * rectangle or plain node. Because the start values are kept apart from the present ones, the
 * switch can go back and forth without drifting.
 */
namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Switches one node between its start values and alternative ones, by the shape of the screen.</summary>
public sealed class ParamOnResChangerScript : Component
{
    private const string LogPrefix = "ParamOnResChangeScript: ";

    /// <summary>The node to change: the rectangle, else the transform, else the component's own.</summary>
    public UiRect? rTransform;

    public Node? myTransform;

    /// <summary>Leaves out the test of whether the banner fits the screen.</summary>
    public bool ignoreVantor;

    /// <summary>Whether a screen that fits the banner selects the alternative, or one that does not.</summary>
    public bool changeOnRatioOk;

    public bool changeOnTallScreen;
    public bool changeOn2Ratio;
    public bool changeOnLandscape = true;
    public bool changeOnPortrait = true;
    public bool forceApply;

    /// <summary>The alternative values; null ones are never touched. On a plain node the height is its y scale.</summary>
    public float? newPosX, newPosY, newTop, newBot, newHeight;

    /// <summary>Adds the banner's size to the alternative position and edges.</summary>
    public bool addBannerParams;

    public bool showDebugLogs;

    /// <summary>
    /// Null until the first capture, which is how ApplyParamChange knows that it must take one.
    /// </summary>
    private Values? start;

    private Node Target => rTransform.OrNull() ?? myTransform.OrNull() ?? Node;

    /// <summary>
    /// Calling this again while the alternative is in force would make the alternative the new
    /// start. If no rectangle was given and the component's own node is one, that node becomes the
    /// target.
    /// </summary>
    public void SaveStartParams()
    {
        rTransform ??= Node as UiRect;
        start = Read();
    }

    public void ApplyParamChange()
    {
        if (showDebugLogs) Trace($"ApplyParamChange(). Application's platform is {Environment.OSVersion.Platform}");
        Trace("Before checking rTransform");
        if (start is null) SaveStartParams();
        var alternative = IsAlternativeWanted();
        // Without a PrefsManager the flag is cleared and stays so, which also keeps the next line
        // from asking for its banner size.
        addBannerParams &= PrefsManager.instance is not null;
        var banner = addBannerParams ? PrefsManager.Instance.bannerInGameSize : Vector2.Zero;
        var (first, now) = (start!.Value, Read());
        TraceValues(banner, "BannerSize inited. X: ", " X: ");

        Write(new Values(
            new Vector2(
                Choose(newPosX + banner.X, first.Position.X, now.Position.X, "anchPosX"),
                Choose(newPosY + banner.Y, first.Position.Y, now.Position.Y, "anchPosY")),
            Choose(newTop + banner.Y, first.Top, now.Top, "anchMinY"),
            Choose(newBot + banner.Y, first.Bottom, now.Bottom, "anchMaxY"),
            Choose(newHeight, first.Height, now.Height, "height")));
        TraceValues(banner, "BannerSize afterApplied X: ", "  afterAppliedX: ");

        float Choose(float? other, float atStart, float current, string name)
        {
            // Three outcomes: an unset value keeps what the node has now, a set one gives the
            // alternative, or the start value when the alternative is not wanted.
            if (other is null) return current;
            var value = alternative ? other.Value : atStart;
            // Tested here as well as in Trace, so that the text is not built when logging is off.
            if (showDebugLogs) Trace($"Applied {name}: {value}");
            return value;
        }
    }

    protected override void OnCreate()
    {
        Trace(nameof(OnCreate));
        SaveStartParams();
        ApplyParamChange();
    }

    protected override void OnEnable() => ApplyParamChange();

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (Display.Changed) ApplyParamChange();
    }

    /// <summary>
    /// forceApply wins over everything, even the orientation. Otherwise the orientation must be
    /// allowed first, and then any one of the three screen tests is enough.
    /// </summary>
    private bool IsAlternativeWanted()
    {
        if (forceApply) return true;
        if (!(Display.IsPortrait ? changeOnPortrait : changeOnLandscape)) return false;
        // With no ads service the left side is null, which equals neither true nor false, so this
        // test fails whatever changeOnRatioOk says.
        return (!ignoreVantor && OptionalServices.Ads?.IsBannerAvailableForScreenRatio() == changeOnRatioOk) ||
            (changeOnTallScreen && PrefsManager.Instance.IsTallScreenRes()) ||
            (changeOn2Ratio && PrefsManager.Instance.IsGivenRatio(2, 0.1f));
    }

    /// <summary>
    /// A plain node has no edges; its zeros are only placeholders, as Write uses edges for a
    /// rectangle alone.
    /// </summary>
    private Values Read() => rTransform.OrNull() is { } rect
        ? new Values(rect.AnchoredPosition, rect.OffsetMax.Y, rect.OffsetMin.Y, rect.SizeDelta.Y)
        : new Values(Target.LocalPosition.XY(), 0, 0, Target.LocalScale.Y);

    private void Write(Values values)
    {
        var moves = (newPosX ?? newPosY) is not null;
        if (rTransform.OrNull() is { } rect)
        {
            // If only one edge is set, the other is written back with its present value and so
            // does not move.
            if ((newTop ?? newBot) is not null) rect.SetOffsets(rect.OffsetMin with { Y = values.Bottom }, rect.OffsetMax with { Y = values.Top });
            if (moves) rect.AnchoredPosition = values.Position;
            if (newHeight is not null) rect.SizeDelta = rect.SizeDelta with { Y = values.Height };
            return;
        }

        // Keeps the node's depth, since the stored position has only x and y.
        if (moves) Target.LocalPosition = values.Position.WithZ(Target.LocalPosition.Z);
        if (newHeight is not null) Target.LocalScale = Target.LocalScale with { Y = values.Height };
    }

    private void TraceValues(Vector2 banner, string bannerText, string suffix)
    {
        if (!showDebugLogs) return;
        TracePair(bannerText, banner);
        TracePair("AnchPos" + suffix, Read().Position);
        TracePair("AnchMin" + suffix, rTransform?.OffsetMax ?? default);
        TracePair("AnchMax" + suffix, rTransform?.OffsetMin ?? default);

        void TracePair(string text, Vector2 pair) => Trace($"{text}{pair.X}, Y: {pair.Y}");
    }

    private void Trace(string message)
    {
        if (showDebugLogs) Log.Info(LogPrefix + message);
    }

    private readonly record struct Values(Vector2 Position, float Top, float Bottom, float Height);
}
