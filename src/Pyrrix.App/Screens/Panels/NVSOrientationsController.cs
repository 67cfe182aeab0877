using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Screens.Layouts;

namespace Pyrrix.App.Screens.Panels;

/// <summary>The shared screen that chooses the screen orientation: free, landscape or portrait.</summary>
public sealed class NVSOrientationsController : MenuBaseScript
{
    public new const string sceneName = "SetOrientationScene";

    /// <summary>The entry at index i stands for the orientation option of value i.</summary>
    public List<ButtonScript?> checkList = [];

    public override string GetSceneName() => sceneName;

    /// <summary>Only the entry of the stored option shows its check mark; a stored value out of range shows none.</summary>
    public void UpdateCheckList()
    {
        var stored = StoredOrientation();
        for (var i = 0; i < checkList.Count; i++) checkList[i].OrNull()?.SetCheckObjActive(i == stored);
    }

    /// <param name="orientValue">Negative: the stored option.</param>
    public static void UpdateDeviceOrientation(int orientValue)
    {
        if (orientValue < 0) orientValue = StoredOrientation();
        switch ((OrientationType)orientValue)
        {
            case OrientationType.AUTO:
                OrientationControllerScript.SetDeviceAutoOrientation();
                break;
            case OrientationType.HORIZONTAL:
                OrientationControllerScript.SetDeviceHorizontalOrientation();
                break;
            case OrientationType.VERTICAL:
                OrientationControllerScript.SetDeviceVerticalOrientation();
                break;
        }
    }

    public void SetCurrOrientations(int newValue)
    {
        PrefsManager.instance?.Orientation = (OrientationType)newValue;
        UpdateDeviceOrientation(-1);
        UpdateCheckList();
    }

    protected override void OnStart() => UpdateCheckList();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateCheckList();
    }

    private static int StoredOrientation() => PrefsManager.instance is { } prefs ? (int)prefs.Orientation : -1;
}
