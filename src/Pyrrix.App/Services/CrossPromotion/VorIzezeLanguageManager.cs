using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.CrossPromotion;

public static class VorIzezeLanguageManager
{
    /// <summary>The two-letter code of the system's language; English for those the texts do not tell apart.</summary>
    public static string GetLanguageAbbr() => LanguageCodes.OfSystem();
}
