using Pyrrix.App.Screens.Audio;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Buttons;

/// <summary>
/// The skinned button of the menus: its state sprites come from the skin, it sounds on press and release, and it can be
/// faded out and made inert or carry a check mark.
/// </summary>
public class ButtonScript : SkinBaseScriptForFont
{
    private const float InertAlpha = 0.3f;

    public Node? checkObj;

    /// <summary>Played on click in place of the audio manager's release sound.</summary>
    public SoundClip? releaseSound;

    /// <summary>Played on press in place of the audio manager's press sound.</summary>
    public SoundClip? pressSound;

    /// <summary>The listeners that the scene binds; code subscribes to <see cref="onClickEvent"/>.</summary>
    public Trigger onClickEditorEvent = new();

    /// <summary>Whose press plays the press sound; a plain button has no press of its own to tell.</summary>
    public CustomButton? myCustomButton;

    public bool applySpriteSet = true;
    public int currentSpriteId;

    public event Action? onClickEvent;

    public void CallClickMethod() => myButton?.Clicked.Invoke();

    /// <summary>The picture keeps its own colours and fades as a whole.</summary>
    public void SetInteractibility(bool newState)
    {
        if ((myButton ??= Node.Get<Button>()) is not { } button) return;
        var image = button.Target as Picture ?? Node.Get<Picture>();
        button.Interactable = newState;
        image?.Color = Color.White.WithAlpha(newState ? 1 : InertAlpha);
    }

    public void SetCheckObjActive(bool newState) => checkObj?.Active = newState;

    public void PlayOnPressSound()
    {
        if (myButton is not { IsInteractable: true } || AudioManager.instance is not { } audio) return;
        audio.PlayCustomSound(pressSound ?? audio.pressClip);
    }

    public void LaunchOnClickEvents()
    {
        onClickEvent?.Invoke();
        onClickEditorEvent.Invoke();
    }

    public void PlayOnReleaseSound()
    {
        if (AudioManager.instance is { } audio) audio.PlayCustomSound(releaseSound ?? audio.releaseClip);
    }

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        if (!base.UpdateSkinSprites(managerReference) || !applySpriteSet) return false;
        var manager = managerReference ?? SkinsManager.instance;
        if ((myButton ??= Node.Get<Button>()) is not { } button || manager is null) return false;
        button.Sprites = GetSelectableStates(button.Sprites, manager.GetSpriteSet(imageIdentifier));
        return true;
    }

    /// <summary>Does nothing: the skin alone chooses the sprites.</summary>
    public void SetNextSprite(int skinId) { }

    /// <summary>In place of the applier's own start, which would dress the button a second time.</summary>
    protected override void OnStart()
    {
        myButton ??= Node.Get<Button>();
        UpdateSkinSprites();
        myButton?.Clicked.Add(PlayOnReleaseSound);
        myCustomButton?.onDown.Add(PlayOnPressSound);
    }
}
