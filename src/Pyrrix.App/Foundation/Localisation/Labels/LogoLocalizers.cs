namespace Pyrrix.App.Foundation.Localisation.Labels;

/// <summary>Swaps the picture on its node for the version in the interface language.</summary>
public abstract class LocalizedLogo : Component
{
    private Picture logoImage => Node.Get<Picture>() ?? throw new InvalidOperationException($"\"{Node}\" has no picture.");

    public abstract Sprite? GetLogoLocalizedSprite(DeviceLanguage language);

    public void SetLogo(DeviceLanguage language)
    {
        Show(language);
        UpdateSpriteSize();
    }

    /// <summary>Takes a <see cref="DeviceLanguage"/> member's exact name.</summary>
    public void OnLanguageChange(string newLangName)
    {
        if (Enum.IsDefined(typeof(DeviceLanguage), newLangName)) SetLogo(Enum.Parse<DeviceLanguage>(newLangName));
        else Log.Error($"{GetType().Name}.OnLanguageChange: \"{newLangName}\" is not a language.");
    }

    public void UpdateSpriteSize()
    {
        if (logoImage.Sprite is { } sprite) Rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected void Show(DeviceLanguage language) => logoImage.Sprite = GetLogoLocalizedSprite(language);

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }
}

/// <summary>
/// The title logo. It keeps the size that the scene gave it, and is chosen again each time it is shown: a language chosen
/// while another view was open does not reach it by message.
/// </summary>
public sealed class LogoLocalizer : LocalizedLogo
{
    public Sprite? enSprite = Resources.LoadSprite("Logos/title-en");
    public Sprite? esSprite = Resources.LoadSprite("Logos/title-es");
    public Sprite? frSprite = Resources.LoadSprite("Logos/title-fr");
    public Sprite? itSprite = Resources.LoadSprite("Logos/title-it");
    public Sprite? koSprite = Resources.LoadSprite("Logos/title-ko");
    public Sprite? nlSprite = Resources.LoadSprite("Logos/title-nl");
    public Sprite? plSprite = Resources.LoadSprite("Logos/title-pl");
    public Sprite? ruSprite = Resources.LoadSprite("Logos/title-ru");
    public Sprite? trSprite = Resources.LoadSprite("Logos/title-tr");

    public override Sprite? GetLogoLocalizedSprite(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Spanish => esSprite,
        DeviceLanguage.French => frSprite,
        DeviceLanguage.Italian => itSprite,
        DeviceLanguage.Korean => koSprite,
        DeviceLanguage.Dutch => nlSprite,
        DeviceLanguage.Polish => plSprite,
        DeviceLanguage.Russian => ruSprite,
        DeviceLanguage.Turkish => trSprite,
        _ => enSprite,
    };

    public void ModifyLogoRect()
    {
        Rect.SizeDelta = new Vector2(650, 360);
        if (World.Find("LoadingCanvas") is not null) SetLogoPosition();
    }

    public void SetLogoPosition() => Rect.AnchoredPosition += new Vector2(0, 40);

    protected override void OnEnable() => Show(LanguageManager.Instance.GetGameLanguage());
}

/// <summary>The partner's logo, chosen and sized each time it is enabled.</summary>
public sealed class PartnerLogoLocalizer : LocalizedLogo
{
    public Sprite? enSprite = Resources.LoadSprite("Logos/partner-en");
    public Sprite? deSprite = Resources.LoadSprite("Logos/partner-de");

    public override Sprite? GetLogoLocalizedSprite(DeviceLanguage language) =>
        language == DeviceLanguage.German ? deSprite : enSprite;

    public void Init() => SetLogo(LanguageManager.Instance.GetGameLanguage());

    protected override void OnEnable() => Init();
}
