/*
 * Turns layout files into the settings for both orientations. One file is taken as the base and
 * the extra files are merged over it; each passes its conditions first and is then read
 * orientation by orientation, entry by entry. Entries are tied to objects by their place in
 * objMapsList, so that list must be complete before loading and keep its order afterwards.
 */
using System.Text.Json;

namespace Pyrrix.App.Screens.Layouts;

public partial class OrientationControllerScript
{
    internal const string PortraitKey = "Portrait";
    internal const string LandscapeKey = "Landscape";

    public LayoutFile? settingsJson;

    /// <summary>The first one whose conditions are met takes the place of <see cref="settingsJson"/>.</summary>
    public List<LayoutFile?> altSettingsJsons = [];

    /// <summary>Merged over the main file entry by entry; where they overlap, the first one wins.</summary>
    public List<LayoutFile?> extraSettingsJsons = [];

    public bool default3DValue;
    public LayoutSettingsStruct settings;

    /// <summary>Copies what an override can change: the pose and the parameters.</summary>
    public static void ApplyObjData(ObjData objDataToApply, ref ObjData dataTarget)
    {
        if (objDataToApply.positionLoaded) (dataTarget.position, dataTarget.positionLoaded) = (objDataToApply.position, true);
        if (objDataToApply.scaleLoaded) (dataTarget.scale, dataTarget.scaleLoaded) = (objDataToApply.scale, true);
        if (objDataToApply.rotationLoaded) (dataTarget.rotation, dataTarget.rotationLoaded) = (objDataToApply.rotation, true);
        if (objDataToApply.paramsDic is null) return;
        dataTarget.paramsDic ??= [];
        foreach (var (name, value) in objDataToApply.paramsDic) dataTarget.paramsDic[name] = value;
    }

    /// <summary>Reads all the files. A mistake in any of them is logged and leaves the layout as it was.</summary>
    public bool ParseJsons()
    {
        // A plain copy is enough to go back to, because merging an extra file builds a new list
        // instead of changing the one held here.
        var before = settings;
        try
        {
            var loaded = false;
            // Read backwards, so that the first file in the list is written last and wins. The |=
            // does not stop at the first success, which this order relies on.
            foreach (var alternative in Enumerable.Reverse(altSettingsJsons)) loaded |= ParseJson(alternative);
            if (!loaded && !ParseJson(settingsJson)) return false;
            foreach (var extra in Enumerable.Reverse(extraSettingsJsons)) AddParseJson(extra);
            return true;
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
            settings = before;
            return false;
        }
    }

    /// <summary>Takes the file as the layout, provided that it applies to this screen and names an object.</summary>
    public bool ParseJson(LayoutFile? file) => ReadOrientations(file, (portrait, landscape) =>
    {
        if ((portrait ?? landscape) is not { } first) return HasObjects(settings.portraitOrientation);
        if (!HasObjects(first)) return false;
        // A file with one orientation serves both, and the two then share one list of entries.
        settings = new LayoutSettingsStruct { portraitOrientation = first, landscapeOrientation = landscape ?? first };
        return true;
    });

    public bool AddParseJson(LayoutFile? file) => ReadOrientations(file, (portrait, landscape) =>
    {
        // Unlike in the base file, an orientation that is absent here adds nothing to the other.
        if (portrait.HasValue) settings.portraitOrientation.AddOrientDatas(portrait.Value);
        if (landscape.HasValue) settings.landscapeOrientation.AddOrientDatas(landscape.Value);
        return HasObjects(settings.portraitOrientation);
    });

    /// <summary>
    /// Goes through the known objects, not the file's keys: a key that matches no object is
    /// ignored, and objects of the same name each get the entry.
    /// </summary>
    public OrientationData ParseOrientationNode(LayoutNode node)
    {
        var reference = node["RefScreenSize"].ReadVecFromNode(0).XY();
        return new OrientationData
        {
            refResolution = reference,
            refRatio = CalcResolutionRatio(reference),
            bannerPlace = ParseBannerPlace(node["BannerPlace"]),
            objsList =
            [
                .. from map in objMapsList.Index()
                   let entry = node[map.Item.name]
                   where entry.Exists
                   select ParseObjNode(entry) with { index = map.Index },
            ],
        };
    }

    public ObjData ParseObjNode(LayoutNode node)
    {
        var data = new ObjData
        {
            in3D = node["In3D"].Switch(default3DValue),
            resetAnchor = node["ResetAnchor"].Switch(false),
            canBeAnimated = node["CanBeAnimated"].Switch(true),
            scaleWithResRatio = node["ScaleWithResRatio"].Switch(true),
            resRatioScaleMultiplier = node["ResRatioScaleMultiplier"].Number(1),
            changeParent = node["ChangeParent"].Switch(true),
            setEnabled = node["EnabledValue"].Exists,
            enabledValue = node["EnabledValue"].Switch(false),
        };
        // Missing axes get a default that differs by kind: -1 for a position, 1 for a scale, 0 for
        // a rotation. A "Position" with only x = 0.5 becomes (0.5, -1, -1), which still counts as
        // set, since -1 is above the -10 of an unset one.
        if (node["Position"] is { Exists: true } position) (data.position, data.positionLoaded) = (position.ReadVecFromNode(-1), true);
        if (node["Scale"] is { Exists: true } scale) (data.scale, data.scaleLoaded) = (scale.ReadVecFromNode(1), true);
        if (node["Rotation"] is { Exists: true } rotation) (data.rotation, data.rotationLoaded) = (rotation.ReadVecFromNode(0), true);

        // Overrides are entries themselves and may hold further overrides, but only their pose and
        // parameters carry over, not switches such as "In3D". They must come before the entry's
        // own parameters, which only fill gaps: "Width" 80 from an override stays when the entry
        // says 100.
        foreach (var name in OverridesInForce(node)) ApplyObjData(ParseObjNode(node[name]), ref data);
        if (node["Params"].Exists) AddOwnParams(node, data.paramsDic ??= []);
        return data;
    }

    private static bool HasObjects(OrientationData data) => data.objsList is { Count: > 0 };

    private static BannerPlacement ParseBannerPlace(LayoutNode node)
    {
        if (!node.Exists) return BannerPlacement.BOT_CENTER;
        // TryParse also accepts numbers, even ones outside the enum, so IsDefined has to turn away
        // a text such as "9".
        return Enum.TryParse<BannerPlacement>(node.Text, out var place) && Enum.IsDefined(place)
            ? place
            : throw new JsonException($"\"{node.Text}\" is no banner place.");
    }

    // A value that is there already came from an override or from an earlier element, and both of those win.
    private static void AddOwnParams(LayoutNode entry, Dictionary<string, float> parameters)
    {
        foreach (var parameter in entry.Items("Params"))
        {
            if (!parameter["Name"].Exists) throw new JsonException("An element of \"Params\" has no \"Name\".");
            parameters.TryAdd(parameter["Name"].Text, parameter["Value"].Number());
        }
    }

    /// <summary>
    /// The order decides: where two overrides set the same value, the later one wins, so custom
    /// conditions beat the built-in ones.
    /// </summary>
    private IEnumerable<string> OverridesInForce(LayoutNode entry) =>
    [
        .. new[] { LONG_RATIO_NAME, LONG_RATIO_ALT_NAME, SMALL_INCHES_NAME }.Where(name => entry[name].Exists && IsConditionMet(name)),
        .. from condition in conditionsList
           where !string.IsNullOrEmpty(condition.name) && entry[condition.name].Exists && IsCustomConditionMet(condition)
           select condition.name!,
    ];

    private bool ReadOrientations(LayoutFile? file, Func<OrientationData?, OrientationData?, bool> take) => file is not null && file.Read(root =>
    {
        // The record is made only for a file that applies, and before its entries are read, so it
        // describes the screen they were read for.
        if (!CheckBaseNodeConditions(root)) return false;
        RecordConditions();
        return take(Optional(root[PortraitKey]), Optional(root[LandscapeKey]));

        OrientationData? Optional(LayoutNode node) => node.Exists ? ParseOrientationNode(node) : null;
    });
}
