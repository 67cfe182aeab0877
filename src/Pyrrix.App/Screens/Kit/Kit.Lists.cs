using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Kit;

public static partial class Kit
{
    /// <summary>
    /// A strip of tabs of equal width, of which exactly one is chosen; it starts on the first. The strip tells of the
    /// chosen tab's index, also when code chooses one through the answer's toggles.
    /// </summary>
    public static ToggleGroup TabStrip(this UiRect parent, string name, IReadOnlyList<string> tabs, Action<int>? chosen = null)
    {
        var rect = Start(parent, name, KitStyle.TabHeight, width: 240 * tabs.Count);
        rect.Add(new HorizontalLayout { Stretch = true, EqualSizes = true, Spacing = KitStyle.Step });
        rect.MakeRoomForCaptions();
        var group = rect.Add(new ToggleGroup());
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            var toggle = ChoiceTile(rect, $"Tab{i}", tabs[i]);
            toggle.SetSilently(i == 0);
            toggle.Group = group;
            toggle.ValueChanged.Add(on =>
            {
                if (on) chosen?.Invoke(index);
            });
        }

        return Finish(group);
    }

    /// <summary>
    /// A clipped list that scrolls by wheel, drag and its bar. Add rows to <see cref="ScrollView.Content"/>, which stacks
    /// them top down. Give it a size with <see cref="UiBuilding"/>, or a flexible height in a layout group.
    /// </summary>
    public static ScrollView ScrollList(this UiRect parent, string name, float spacing = KitStyle.Step)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(720, 960) };
        rect.Flexible(height: 1);
        rect.Add(new Clip());
        var view = ScrollView.AddTo(rect);
        view.Content.Add(new VerticalLayout { Spacing = spacing, Padding = new Edges(0, 0, 2 * KitStyle.ScrollBarWidth, 0) });
        var bar = ScrollBar.AddTo(view, Color.White, KitStyle.ScrollBarWidth);
        bar.Thumb.Add(new SkinBaseObjScript { applySkin = false, applyColorSkin = true, imgColorIdentifier = SkinKeys.DividerColor });
        return Finish(view);
    }

    /// <summary>
    /// A tile that lights up while it is chosen, as a tab or one option of a grid. Give the tiles one
    /// <see cref="ToggleGroup"/>.
    /// </summary>
    public static Toggle ChoiceTile(this UiRect parent, string name, string text)
    {
        var rect = new UiRect(name, parent, active: false) { Size = new Vector2(240, KitStyle.TabHeight) };
        var surface = AddSurface(rect);
        // A narrow margin and the smallest text: three tabs share a portrait pop-up, and "all time" is long in several languages.
        var off = AddLabel(rect, "Text", text, KitStyle.BodySize, new Edges(KitStyle.Step, 0));
        KitSkin.Control(rect, SkinKeys.Tab, SkinKeys.PlainButton, off, FontColorIds.Muted);
        var chosen = new UiRect("Chosen", rect).FillParent();
        Skinned(chosen, SkinKeys.TabSelected);
        var on = AddLabel(chosen, "Text", text, KitStyle.BodySize, new Edges(KitStyle.Step, 0));
        on.Style = off.Style = FontStyle.Bold;
        on.BestFitMin = off.BestFitMin = KitStyle.TinySize;
        KitSkin.Text(on, SkinKeys.ButtonFont, FontColorIds.OnMain);
        var toggle = rect.Add(new Toggle { Target = surface, OnMark = chosen });
        FadeWhenDisabled(toggle, off, on);
        ClickOnChange(toggle, onlyWhenOn: true);
        return Finish(toggle);
    }
}
