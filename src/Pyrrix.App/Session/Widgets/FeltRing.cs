using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.PopUps;
using static Pyrrix.App.Screens.Kit.FixedColors;

namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// The light edge round what must stand out on the felt: the action button and the lit name plate. The felts are
/// mid-toned greens, blues, reds and browns, and a skin's main colour can be as dark as one of them or of their hue;
/// cream is far lighter than every felt.
/// </summary>
internal static class FeltRing
{
    /// <summary>As wide as the skins' frame, which draws it round a button.</summary>
    public const float Width = SkinMarks.FrameWidth;

    /// <summary>
    /// Round a skin's button, whose body the skin draws 4 units inside the rectangle and 12 above its bottom, for the
    /// shadow; the skin's frame follows the corners of its buttons and keeps within the rectangle.
    /// </summary>
    public static void RoundButton(UiRect button)
    {
        const float reach = SkinMarks.FrameReach;
        var ring = new UiRect("FeltRing", button).FillParent(new Edges(4 - reach, 12 - reach, 4 - reach, 4 - reach));
        ring.SiblingIndex = 0;
        ring.Add(new Picture { Color = Cream, TouchTarget = false });
        KitSkin.Surface(ring, SkinKeys.SelectionFrame);
    }

    /// <summary>
    /// Makes <paramref name="lit"/> a ring that fills its parent, a pill of that height, and answers the node inside the
    /// ring for the pill's own surface. The ring keeps within the parent, which is what the table takes for the mark.
    /// </summary>
    public static UiRect RoundPill(UiRect lit, float height)
    {
        lit.FillParent();
        lit.Add(new Picture { Color = Cream, CornerRadius = height / 2, TouchTarget = false });
        return new UiRect("Face", lit).FillParent(new Edges(Width));
    }
}
