/*
 * Measures the screen by its side ratio, its diagonal in inches and its dpi, and decides from
 * these which layout files, and which overrides inside their entries, are in force. The custom
 * tests must be gathered into conditionsList before a file is read, because names are looked up
 * there. A file whose conditions are met leaves a record of the results, and comparing the screen
 * with that record later tells whether it has changed in a way that matters.
 */
namespace Pyrrix.App.Screens.Layouts;

public partial class OrientationControllerScript
{
    public const float LONG_RATIO_HW = 2.15f;
    public const float SMALL_SCREEN_DPI = 100;
    public const float SMALL_SCREEN_INCHES = 5;
    public const string LONG_RATIO_NAME = "onLongRatio";
    public const string LONG_RATIO_ALT_NAME = "onTallScreen";
    public const string SMALL_INCHES_NAME = "onSmallInches";

    public List<ScreenSpecInfoHolder?> screenSpecInfoHolders = [];

    /// <summary>Refilled from <see cref="screenSpecInfoHolders"/> at every load.</summary>
    public readonly List<ConditionType> conditionsList = [];

    // The conditions under which the files were read: when one differs, they are read again.
    private readonly List<bool> currConditionsMetList = [];
    private bool currUsedTallScreenRes;
    private bool currSmallRes;

    /// <summary>A named test of the screen. A limit or a ratio of 0 accepts any screen.</summary>
    public struct ConditionType
    {
        public string? name;
        public float minDpi;
        public float maxDpi;
        public float requiredRatio;
        public float acceptedRatioDiff;
    }

    /// <summary>
    /// Long side over short, so turning the screen changes nothing: 1080 x 2400 and 2400 x 1080
    /// both give 2.22, which counts as long. A side of zero gives 0 instead of a division by zero.
    /// </summary>
    public static float CalcResolutionRatio(Vector2 size) =>
        size.X == 0 || size.Y == 0 ? 0 : Math.Max(size.X / size.Y, size.Y / size.X);

    public static float GetScreenRatio() => CalcResolutionRatio(Display.Size);

    public static bool IsLongRatio() => GetScreenRatio() >= LONG_RATIO_HW;

    public static bool IsTallScreenRes() => IsLongRatio();

    public static float GetScreenInch()
    {
        var diagonalInches = Display.Size.Length() / Display.Dpi;
        Log.Info($"GetScreenInch called! diagonalInches = {diagonalInches}");
        return diagonalInches;
    }

    public static bool IsCustomConditionMet(ConditionType condition) =>
        (condition.requiredRatio == 0 || MathF.Abs(GetScreenRatio() - condition.requiredRatio) <= condition.acceptedRatioDiff) &&
        (condition.maxDpi == 0 || Display.Dpi <= condition.maxDpi) &&
        (condition.minDpi == 0 || Display.Dpi >= condition.minDpi);

    public bool IsSmallRes()
    {
        if (showExtraDebugLogs) Log.Info($"OrientationControllerScript.IsSmallRes: dpi = {Display.Dpi}");
        return GetScreenInch() <= SMALL_SCREEN_INCHES;
    }

    public void LoadConditionsFromInfoHolders()
    {
        conditionsList.Clear();
        conditionsList.AddRange(screenSpecInfoHolders.SelectMany(holder => holder?.conditionsList ?? []));
    }

    /// <summary>A file applies when it names no conditions, or when all those of one of its numbered sets are met.</summary>
    public bool CheckBaseNodeConditions(LayoutNode root)
    {
        // The first missing key ends the search, so "Conditions3" is not seen without
        // "Conditions2". Missing at 0 means a file without conditions; missing later means that no
        // set was met. An empty set counts as met.
        for (var set = 0; ; set++)
        {
            var key = set == 0 ? "Conditions" : $"Conditions{set}";
            if (!root[key].Exists) return set == 0;
            if (root.Items(key).All(name => IsConditionMet(name.Text))) return true;
        }
    }

    public bool DoCustomConditionsMatchCurrValues() => conditionsList.Select(IsCustomConditionMet).SequenceEqual(currConditionsMetList);

    /// <summary>
    /// A name that no condition bears is not met, hence the check on the count: TrueForAll alone
    /// would accept an empty list. Conditions that share a name must all be met.
    /// </summary>
    private bool IsConditionMet(string name) => name switch
    {
        SMALL_INCHES_NAME => IsSmallRes(),
        LONG_RATIO_NAME or LONG_RATIO_ALT_NAME => IsLongRatio(),
        _ => conditionsList.FindAll(condition => condition.name == name) is { Count: > 0 } named && named.TrueForAll(IsCustomConditionMet),
    };

    private bool HaveConditionsChanged() =>
        IsLongRatio() != currUsedTallScreenRes || IsSmallRes() != currSmallRes || !DoCustomConditionsMatchCurrValues();

    private void RecordConditions()
    {
        currUsedTallScreenRes = IsLongRatio();
        currSmallRes = IsSmallRes();
        currConditionsMetList.Clear();
        currConditionsMetList.AddRange(conditionsList.Select(condition => condition.name != "" && IsCustomConditionMet(condition)));
    }
}
