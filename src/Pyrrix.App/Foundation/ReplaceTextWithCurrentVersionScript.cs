namespace Pyrrix.App.Foundation;

/// <summary>Puts a version number in place of the placeholder in a label's text.</summary>
public sealed class ReplaceTextWithCurrentVersionScript : Component
{
    public string textToReplace = "X.X";

    /// <summary>Shown when the version is not known.</summary>
    public string newTextDefault = "0.0";

    public VersionKind versionKind;

    /// <summary>When not set, the label on this node.</summary>
    public Label? text;

    public enum VersionKind { game, ravaze, vantor, DIVIzi }

    public void ApplyReplace()
    {
        var version = versionKind switch
        {
            VersionKind.game => Device.AppVersion,
            VersionKind.vantor => OptionalServices.Ads?.GetFullVantorVersion(),
            VersionKind.DIVIzi => OptionalServices.Rating?.ZIVVersion.Replace("VorIzezeModule_v", ""),
            _ => null,
        };
        text ??= Node.Get<Label>();
        text?.Text = text.Text.Replace(textToReplace, string.IsNullOrEmpty(version) ? newTextDefault : version);
    }

    protected override void OnStart() => ApplyReplace();
}
