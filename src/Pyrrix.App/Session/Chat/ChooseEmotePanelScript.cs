using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Session.Widgets;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Session.Chat;

/// <summary>Where the chosen emoji goes: the table presenter's chat.</summary>
public interface IEmoteChoice
{
    void OnPlayerEmoteIconChosen(Sprite spritePressed);
}

/// <summary>The emoji chooser: a tab for each emoji set in use, and a row of emoji buttons on each.</summary>
public sealed class ChooseEmotePanelScript : PanelDisplayBaseScript
{
    public IEmoteChoice? myPresentationLogic;

    /// <summary>Row i belongs to tab i.</summary>
    public List<EmotesRowScript?> emotesRowsScripts = [];

    /// <summary>Covers the rows while they cannot be pressed, so that a press asks the player to wait.</summary>
    public Node? invisButtonOverlayBaseObj;

    public DisplayThingScript? plsWaitDisplayScript;
    public List<Node?> tabPanelObjs = [];

    /// <summary>Set 1 is the look of a selected tab, set 0 of the others.</summary>
    public List<ObjSwitcherScript?> tabSwitcherScripts = [];

    public List<Node?> tabButtonBaseObjs = [];
    public List<Picture?> tabIconImages = [];

    public void InitEmoteSprites(EmojisPickerAsset emojis)
    {
        for (var set = 0; set < emojis.emojiSets.Count; set++) SetEmoteSpriteSet(emojis.emojiSets[set], set, true);
    }

    /// <summary>Fills the tabs in the order of the ids; negative ids are free slots.</summary>
    public void InitEmoteSprites(EmojisPickerAsset emojis, IEnumerable<int> setIds)
    {
        var tab = 0;
        foreach (var id in setIds.Where(id => id >= 0 && id < emojis.emojiSets.Count)) SetEmoteSpriteSet(emojis.emojiSets[id], tab++, true);
    }

    public void SetEmoteSpriteSet(EmojiSetAsset set, int tab, bool disableExtra)
    {
        SetEmoteTabIcon(set.iconSprite, tab);
        SetEmoteSpriteSet(set.emojiSprites, tab, disableExtra);
    }

    public void SetEmoteSpriteSet(IReadOnlyList<Sprite> sprites, int tab, bool disableExtra)
    {
        if (tab < 0 || tab >= emotesRowsScripts.Count) return;
        FillRow(emotesRowsScripts[tab], sprites, 0, disableExtra);
        SetGivenTabEmoteButtonActive(tab, true);
    }

    /// <summary>Spreads one list over all rows; a tab shows only when sprites are left for it.</summary>
    public void SetEmoteSprites(IReadOnlyList<Sprite> sprites, bool disableExtra)
    {
        var next = 0;
        for (var row = 0; row < emotesRowsScripts.Count; row++)
        {
            SetGivenTabEmoteButtonActive(row, next < sprites.Count);
            next = FillRow(emotesRowsScripts[row], sprites, next, disableExtra);
        }
    }

    public void SetEmoteButtonsInteractive(bool interactive)
    {
        foreach (var row in emotesRowsScripts) row?.SetEmoteButtonsInteractive(interactive);
        invisButtonOverlayBaseObj?.Active = !interactive;
    }

    public void SetTabButtonsActive(int count)
    {
        for (var i = 0; i < tabButtonBaseObjs.Count; i++) tabButtonBaseObjs[i]?.Active = i < count;
    }

    public void SetGivenTabEmoteButtonActive(int tab, bool active) => tabButtonBaseObjs.ElementAtOrDefault(tab)?.Active = active;

    public void SetEmoteTabIcon(Sprite? sprite, int tab) => tabIconImages.ElementAtOrDefault(tab)?.Sprite = sprite;

    public void SetTabState(int tab)
    {
        for (var i = 0; i < tabSwitcherScripts.Count; i++) tabSwitcherScripts[i]?.SetSetActive(i == tab ? 1 : 0);
        for (var i = 0; i < tabPanelObjs.Count; i++) tabPanelObjs[i]?.Active = i == tab;
    }

    public void OnTabClicked(int tab) => SetTabState(tab);

    public void OnEmoteClicked(EmotesRowScript row, int index)
    {
        if (!emotesRowsScripts.Contains(row) || row.GetButtonSprite(index) is not { } sprite) return;
        myPresentationLogic?.OnPlayerEmoteIconChosen(sprite);
    }

    public void OnInvisButtonClicked()
    {
        if (plsWaitDisplayScript is { } notice && !notice.IsAnimating()) notice.ShowThing(null);
    }

    // Filling a set shows its tab.
    protected override void OnCreate()
    {
        SetTabButtonsActive(0);
        SetTabState(0);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        foreach (var row in emotesRowsScripts) row?.EventEmoteClicked += OnEmoteClicked;
    }

    protected override void OnDisable()
    {
        foreach (var row in emotesRowsScripts) row?.EventEmoteClicked -= OnEmoteClicked;
    }

    /// <returns>The index of the first sprite left over.</returns>
    private static int FillRow(EmotesRowScript? row, IReadOnlyList<Sprite> sprites, int next, bool disableExtra)
    {
        if (row is null) return next;
        for (var button = 0; button < row.myButtonsList.Count; button++)
        {
            if (next < sprites.Count)
            {
                row.SetButtonActive(button, true);
                row.SetButtonSprite(button, sprites[next++]);
            }
            else if (disableExtra)
            {
                row.SetButtonActive(button, false);
            }
        }

        return next;
    }
}
