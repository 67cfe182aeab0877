using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Lights a seat's name plate in the main colour while it is that seat's turn. The card table shows and hides the lit
/// surface as its mark of the current player; the name then takes the colour that reads on it.
/// </summary>
public sealed class TurnPlate : Component
{
    /// <summary>The lit surface, behind the name.</summary>
    public Node? lit;

    public SkinBaseScriptForFont? nameSkin;

    private bool? shownLit;

    public bool IsLit => lit is { ActiveInTree: true };

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        var now = lit?.Active == true;
        if (now == shownLit || nameSkin is null) return;
        shownLit = now;
        nameSkin.fontColorId = now ? FontColorIds.OnMain : FontColorIds.Text;
        nameSkin.UpdateSkinSprites();
    }
}
