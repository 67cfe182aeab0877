/*
 * Dresses one widget from the current skin in a fixed order: sprite and state sprites, tint,
 * button colours, text colours. UpdateSkinSprites is the way in, called from OnCreate, OnEnable
 * and OnStart as their flags allow. Sprites come from the skin database or, with
 * customResIdentifier set, from the custom set loader; colours come from the database in both
 * cases. A missing sprite can end the run before the colours, and lastUpdatedSkinId is written
 * only at the end of a completed run.
 */
using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.Appliers;

/// <summary>The general applier: a widget's sprite, state sprites, tint, button colours and text colour.</summary>
public class SkinBaseObjScript : SkinApplier
{
    public bool applyColorSkin;
    public bool applyColorSkinAlpha = true;
    public bool applyButtonSkinColors;
    public bool applyButtonSkinColorsAlpha = true;
    public bool updateSkinOnAwake;
    public bool updateSkinOnStart = true;
    public bool updateSkinOnEnable = true;

    /// <summary>The kind of custom resource that the sprites come from; empty for the skin database.</summary>
    public string customResIdentifier = "";

    public string buttonColorIdentifier = SkinKeys.MainButton;
    public string imgColorIdentifier = SkinKeys.SideMenuColor;

    /// <summary>A missing sprite hides the picture. Otherwise it stops the update.</summary>
    public bool allowNullSprite;

    /// <summary>Raised after the key sprite has been applied.</summary>
    public event Action? EventSkinApplied;

    public Toggle? myToggle { get => field ??= Node.Get<Toggle>(); set; }

    public Label? myText { get => field ??= Node.Get<Label>() ?? Node.Parent?.Get<Label>(); set; }

    /// <summary>
    /// A search that finds nothing is not kept, so it runs again at the next read. Once a text is
    /// found the array stays, and labels added later are missed until an empty array is assigned.
    /// </summary>
    public Label?[] myChildTexts { get => field.Length > 0 ? field : field = [.. Node.GetAllBelow<Label>()]; set; } = [];

    /// <summary>The multiplier and the fade duration stay as they are.</summary>
    public static StateColors GetColorBlock(StateColors oldColors, StateColors newColors, bool applyAlpha) => oldColors with
    {
        Normal = GetNewColor(oldColors.Normal, newColors.Normal, applyAlpha),
        Highlighted = GetNewColor(oldColors.Highlighted, newColors.Highlighted, applyAlpha),
        Pressed = GetNewColor(oldColors.Pressed, newColors.Pressed, applyAlpha),
        Selected = GetNewColor(oldColors.Selected, newColors.Selected, applyAlpha),
        Disabled = GetNewColor(oldColors.Disabled, newColors.Disabled, applyAlpha),
    };

    public static StateColors ConvertSkinButtonColorToColorBlock(StateColors oldColors, SkinsManager.ButtonColors colors) => oldColors with
    {
        Normal = colors.defaultColor,
        Highlighted = colors.highlightedColor,
        Pressed = colors.pressedColor,
        Selected = colors.selectedColor,
        Disabled = colors.disabledColor,
    };

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        // Has to come before ApplySprites: GetKeySprite and GetKeySpritePack call
        // ChooseManager(null), which gives back the database remembered here.
        var manager = ChooseManager(managerReference);
        // Leaving here skips the colours too and keeps the old lastUpdatedSkinId, so a subclass
        // that asks IsUpToDate does not take the failed skin for an applied one.
        if (applySkin && !ApplySprites()) return false;
        if (applyColorSkin) ApplyTint(manager.GetSkinColor(imgColorIdentifier));
        if (applyButtonSkinColors) ApplyButtonColors(manager.GetButtonColors(buttonColorIdentifier));
        if (applyFontColor) ApplyFontColors(manager);
        lastUpdatedSkinId = manager.GetCurrentSkinId();
        return true;
    }

    public Sprite? GetKeySprite() => customResIdentifier == ""
        ? ChooseManager(null).GetSprite(imageIdentifier)
        : CustomSetsLoaderScript.instance?.GetSprite(customResIdentifier, imageIdentifier);

    public SkinsManager.SpriteSet GetKeySpritePack() => customResIdentifier == ""
        ? ChooseManager(null).GetSpriteSet(imageIdentifier)
        : CustomSetsLoaderScript.instance?.GetSpriteSet(customResIdentifier, imageIdentifier) ?? default;

    /// <summary>
    /// Not virtual: the calls in ApplyFontColors bind to this method even in SkinBaseScriptForFont,
    /// whose own ApplyColor hides it and also sets colorChanged.
    /// </summary>
    public void ApplyColor(Label? text, Color newColor, bool applyAlpha = true) =>
        text?.Color = GetNewColor(text.Color, newColor, applyAlpha);

    public void ResetEventSkinApplied() => EventSkinApplied = null;

    protected override void OnCreate()
    {
        if (updateSkinOnAwake) UpdateSkinSprites();
    }

    protected override void OnEnable()
    {
        if (updateSkinOnEnable) UpdateSkinSprites();
    }

    protected override void OnStart()
    {
        if (updateSkinOnStart) UpdateSkinSprites();
    }

    /// <summary>No sprite hides the picture and the renderer. The renderer keeps the size that it was drawn at.</summary>
    protected void ShowSprite(Sprite? sprite)
    {
        myImage?.Enabled = sprite is not null;
        mySprite?.Enabled = sprite is not null;
        if (sprite is null) return;
        myImage?.Sprite = sprite;
        if (mySprite is not { } renderer) return;
        // Read before the new sprite goes in and written back after it, so that a sprite of other
        // dimensions cannot resize the renderer. A size of zero is not written back.
        var size = renderer.Size;
        renderer.Sprite = sprite;
        if (size != Vector2.Zero) renderer.Size = size;
    }

    private bool ApplySprites()
    {
        var sprite = GetKeySprite();
        if (sprite is null && !allowNullSprite) return false;
        ShowSprite(sprite);
        if (applyButtonSkin)
        {
            var set = GetKeySpritePack();
            myButton?.Sprites = GetSelectableStates(myButton.Sprites, set);
            myToggle?.Sprites = GetSelectableStates(myToggle.Sprites, set);
        }

        // Comes before the tint and the button and text colours, so a colour set by a handler is
        // overwritten by whichever of those steps is switched on.
        EventSkinApplied?.Invoke();
        return true;
    }

    private void ApplyTint(Color tint)
    {
        // With applyColorSkinAlpha off, a picture at alpha 0.5 given a tint of alpha 1 takes the
        // tint's red, green and blue and stays at 0.5.
        myImage?.Color = GetNewColor(myImage.Color, tint, applyColorSkinAlpha);
        mySprite?.Color = GetNewColor(mySprite.Color, tint, applyColorSkinAlpha);
    }

    private void ApplyButtonColors(SkinsManager.ButtonColors colors)
    {
        Recolor(myButton);
        Recolor(myToggle);

        void Recolor(Control? control) => control?.Colors =
            GetColorBlock(control.Colors, ConvertSkinButtonColorToColorBlock(control.Colors, colors), applyButtonSkinColorsAlpha);
    }

    private void ApplyFontColors(SkinsManager manager)
    {
        if (textFindMethod == TextFindMethodType.MY_REF)
        {
            ApplyColor(myText, manager.GetFontColor(fontColorId), applyFontColorAlpha);
            return;
        }

        var texts = myChildTexts;
        for (var i = 0; i < texts.Length; i++)
        {
            // With three texts and ids [4, 5, 6], the second text takes 5; with only [4, 5], all
            // three take fontColorId.
            ApplyColor(texts[i], manager.GetFontColor(ColorIdOfChild(i, texts.Length)), applyFontColorAlpha);
        }
    }
}
