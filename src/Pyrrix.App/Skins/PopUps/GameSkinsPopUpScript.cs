using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Bundles;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>Chooses the interface skin: button i is skin i, and the chosen one carries the check mark.</summary>
public sealed class GameSkinsPopUpScript : PanelDisplayBaseScript
{
    public List<ButtonScript?> skinsButtonsList = [];

    /// <summary>The skin that is fetched from our server, with the buttons that fetch and delete its files.</summary>
    public int downloadableSkin = -1;

    public Button? downloadButton;
    public Button? deleteButton;

    /// <summary>The text key of that skin's name, which both buttons say, so that it is plain which tile they act on.</summary>
    public string downloadableNameKey = "";

    /// <summary>
    /// Lies on that skin's tile while its files are missing: until they are fetched, a press on the tile cannot choose it.
    /// </summary>
    public Node? downloadMark;

    public void OnSkinButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogThemeChange();
        SetSkin(buttonIndex);
        UpdateContent();
    }

    public static void SetSkin(int newSkinIndex) => SkinLoaderInterfaceScript.instance?.SwitchSkin(newSkinIndex);

    public void OnDownloadButtonPressed()
    {
        SkinLoaderInterfaceScript.instance?.DownloadSkin(downloadableSkin);

        // Fetching takes a while; the button comes back when it has failed.
        downloadButton?.Interactable = false;
    }

    public void OnDeleteButtonPressed()
    {
        SkinLoaderInterfaceScript.instance?.DeleteSkin(downloadableSkin);
        UpdateContent();
    }

    public override void UpdateContent()
    {
        SetSkinButtonsChecked();
        SetDownloadButtonsInteractable();
        NameDownloadButtons();
    }

    public void SetSkinButtonsChecked() => SkinMarks.Mark(skinsButtonsList, SkinLoaderInterfaceScript.instance?.currSkinId ?? 0);

    /// <summary>Each button is live only where it acts: the store keeps the files of the skin in use.</summary>
    public void SetDownloadButtonsInteractable()
    {
        var loader = SkinLoaderInterfaceScript.instance;
        var downloaded = loader?.IsSkinDownloaded(downloadableSkin) == true;
        downloadButton?.Interactable = loader is not null && !downloaded;
        deleteButton?.Interactable = downloaded && loader!.currSkinId != downloadableSkin;
        downloadMark?.Active = !downloaded;
    }

    public void NameDownloadButtons()
    {
        if (downloadableNameKey == "") return;
        var name = Texts.Get(downloadableNameKey);
        downloadButton?.Node.GetBelow<Label>()?.Text = Texts.Format("skins_download_theme", name);
        deleteButton?.Node.GetBelow<Label>()?.Text = Texts.Format("skins_delete_theme", name);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CardResourcesManagerScript.instance is not { } store) return;
        store.onResourceBundleDownloaded += OnBundleDownloaded;
        store.onResourceBundleLoadError += OnBundleFailed;
    }

    protected override void OnDestroy()
    {
        if (CardResourcesManagerScript.instance is { } store)
        {
            store.onResourceBundleDownloaded -= OnBundleDownloaded;
            store.onResourceBundleLoadError -= OnBundleFailed;
        }

        base.OnDestroy();
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage) NameDownloadButtons();
    }

    private void OnBundleDownloaded(Bundle bundle) => SetDownloadButtonsInteractable();

    private void OnBundleFailed(string bundleName, BundleLoadErrorType error) => SetDownloadButtonsInteractable();
}
