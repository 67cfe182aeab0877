namespace Pyrrix.App.Skins.Appliers;

public enum TextFindMethodType
{
    /// <summary>One text: the node's own, or else its parent's.</summary>
    MY_REF,

    /// <summary>Every text on the node and below it.</summary>
    FIND_IN_CHILDREN,
}

/// <summary>Names by keys what a widget takes from the skin. Widgets that are not set are looked up on the node at first need.</summary>
public abstract class SkinApplier : Component
{
    public bool applySkin = true;
    public bool applyButtonSkin;
    public bool applyFontColor;
    public bool applyFontColorAlpha = true;
    public string imageIdentifier = SkinKeys.NormalButton;
    public int lastUpdatedSkinId = -1;
    public TextFindMethodType textFindMethod;
    public int fontColorId;

    /// <summary>One for each child text; with fewer, all of them take <see cref="fontColorId"/>.</summary>
    public int[] fontColorIds = [];

    private SkinsManager? currManagerReference;

    public Picture? myImage { get => field ??= Node.Get<Picture>(); set; }

    public SpriteRenderer? mySprite { get => field ??= Node.Get<SpriteRenderer>(); set; }

    public Button? myButton { get => field ??= Node.Get<Button>(); set; }

    public static StateSprites GetSelectableStates(StateSprites current, SkinsManager.SpriteSet set) =>
        current with { Highlighted = set.defaultSprite, Pressed = set.pressedSprite, Disabled = set.disabledSprite };

    public static Color GetNewColor(Color oldColor, Color newColor, bool applyAlpha) =>
        applyAlpha ? newColor : newColor.WithAlpha(oldColor.A);

    /// <summary>Applies the current skin. False when nothing could be applied, or nothing had to be.</summary>
    public abstract bool UpdateSkinSprites(SkinsManager? managerReference = null);

    /// <summary>The given database, else the one used last, else the shared one; an empty one is made when there is none.</summary>
    protected SkinsManager ChooseManager(SkinsManager? managerReference) =>
        currManagerReference = managerReference ?? currManagerReference.OrNull() ?? SkinsManager.instance ?? SkinsManager.CreateNewInstance();

    protected bool IsUpToDate(SkinsManager manager) =>
        myImage is not { Sprite: null } && lastUpdatedSkinId == manager.GetCurrentSkinId();

    protected int ColorIdOfChild(int index, int childCount) => fontColorIds.Length >= childCount ? fontColorIds[index] : fontColorId;
}
