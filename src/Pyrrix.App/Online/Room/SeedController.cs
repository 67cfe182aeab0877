using System.Globalization;

namespace Pyrrix.App.Online.Room;

/// <summary>A fixed seed for every game started from this computer; −1 asks for a new random one each time.</summary>
public sealed class SeedController : Component
{
    private const string SeedKey = "customSeed";
    private const int RandomSeed = -1;

    /// <summary>The longest 32-bit number in decimal, sign included.</summary>
    public const int LongestText = 11;

    public InputField? seed;

    public static bool Accepts(char character) => char.IsAsciiDigit(character) || character == '-';

    /// <summary>A seed that was never stored means random games, not the same deal for every game.</summary>
    public static int StoredSeed => Prefs.Has(SeedKey) ? GameOptionsController.Instance.Seed : RandomSeed;

    /// <summary>An emptied entry, or a lone sign, keeps the seed in use, and the entry shows it again.</summary>
    public void OnSeedEditingEnd(string? text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            ShowSeedInUse();
            return;
        }

        GameOptionsController.Instance.Seed = value;
        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, value);
    }

    protected override void OnStart()
    {
        ShowSeedInUse();
        seed?.EditEnded.Add(OnSeedEditingEnd);
        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, StoredSeed);
    }

    private void ShowSeedInUse() => seed?.Text = StoredSeed.ToString(CultureInfo.InvariantCulture);
}
