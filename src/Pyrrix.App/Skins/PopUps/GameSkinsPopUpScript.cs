using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.PopUps;

/// <summary>Chooses the interface skin: button i is skin i, and the chosen one carries the check mark.</summary>
public sealed class GameSkinsPopUpScript : PanelDisplayBaseScript
{
    public List<ButtonScript?> skinsButtonsList = [];

    public void OnSkinButtonPressed(int buttonIndex)
    {
        OptionalServices.Analytics?.LogThemeChange();
        SetSkin(buttonIndex);
        UpdateContent();
    }

    public static void SetSkin(int newSkinIndex) => SkinLoaderInterfaceScript.instance?.SwitchSkin(newSkinIndex);

    public override void UpdateContent() => SetSkinButtonsChecked();

    public void SetSkinButtonsChecked() => SkinMarks.Mark(skinsButtonsList, SkinLoaderInterfaceScript.instance?.currSkinId ?? 0);
}
