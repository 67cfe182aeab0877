using System.Globalization;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Skins;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// One achievement of the list, on a row of the skin: its medal, lit once reached, its title and goal, and beside the
/// title a check badge once reached or a lock while not. One that advances by steps shows, until reached, a bar under the
/// goal with the steps so far, which leaves its title the whole width. A reached row stands on the lighter row of the skin.
/// </summary>
public static class AchievementRow
{
    public const string TitleName = "Title";
    public const string ValueName = "Value";
    public const string ReachedName = "Reached";
    public const string LockedName = "Locked";

    private const float MedalSize = 12 * KitStyle.Step;
    private const float BarHeight = 3 * KitStyle.Step;
    private const float ValueWidth = 25 * KitStyle.Step;
    private const float Inset = KitStyle.Gap;
    private const float LockedAlpha = 0.55f;

    public static UiRect Build(UiRect list, AchievementDescription achievement, AchievementState? state)
    {
        var reached = state?.Completed == true;
        var row = new UiRect(achievement.Id, list, active: false);
        row.Add(new Picture { CornerRadius = 32 });
        KitSkin.Surface(row, reached ? SkinKeys.RowLight : SkinKeys.RowDark);
        row.Add(new VerticalLayout
        {
            Padding = new Edges(2 * Inset + MedalSize, Inset, KitStyle.Padding, Inset),
            Spacing = KitStyle.Step,
        });
        row.Add(new LayoutElement { MinHeight = MedalSize + 2 * Inset });

        Medal(row, achievement.Incremental ? "medal" : "trophy", reached);
        var inProgress = achievement.Incremental && !reached;
        Head(row, AchievementTexts.Title(achievement), reached ? ReachedName : inProgress ? null : LockedName);
        var goal = Text(new UiRect("Description", row), AchievementTexts.Description(achievement), KitStyle.SmallSize, FontColorIds.Muted);
        goal.Alignment = Alignment.TopLeft;
        if (inProgress) Bar(row, state?.Steps ?? 0, achievement.Steps);
        row.Active = true;
        return row;
    }

    /// <summary>The title, and beside it the badge of a reached achievement or the lock of one not reached.</summary>
    private static void Head(UiRect row, string title, string? mark)
    {
        var head = new UiRect("Head", row);
        head.Add(new HorizontalLayout { Spacing = KitStyle.Gap, Alignment = Alignment.Left });
        var titleLabel = Text(new UiRect(TitleName, head).Flexible(width: 1), title, KitStyle.BodySize, FontColorIds.Text);
        titleLabel.Style = FontStyle.Bold;
        if (mark is null) return;

        var rect = new UiRect(mark, head).FixedSize(KitStyle.IconSize, KitStyle.IconSize);
        if (mark == ReachedName)
        {
            rect.Add(new Picture { TouchTarget = false });
            KitSkin.Surface(rect, SkinKeys.CheckBadge);
        }
        else
        {
            Icon(rect, "lock", FontColorIds.Muted);
        }
    }

    private static void Medal(UiRect row, string icon, bool reached)
    {
        var rect = new UiRect("Medal", row).OutsideLayout().Pin(Alignment.Left, new Vector2(MedalSize), new Vector2(Inset, 0));
        var picture = Icon(rect, icon, reached ? FontColorIds.Accent : FontColorIds.Muted);
        if (!reached) picture.Color = picture.Color.WithAlpha(LockedAlpha);
    }

    /// <summary>The skin's slider track, filled up to the share of the steps taken, and the steps beside it.</summary>
    private static void Bar(UiRect row, int steps, int total)
    {
        var line = new UiRect("Progress", row);
        line.Add(new HorizontalLayout { Spacing = KitStyle.Gap, Alignment = Alignment.Left });
        var track = new UiRect("Track", line).Flexible(width: 1).FixedSize(height: BarHeight);
        track.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(track, SkinKeys.SliderTrack);
        // As wide as the longest count, so that the bars of the list line up.
        var value = Text(new UiRect(ValueName, line).FixedSize(width: ValueWidth), string.Create(CultureInfo.InvariantCulture, $"{steps}/{total}"), KitStyle.SmallSize, FontColorIds.Accent);
        (value.Style, value.Wrap, value.Alignment) = (FontStyle.Bold, false, Alignment.Right);

        var share = Math.Clamp((float)steps / total, 0, 1);
        if (share <= 0) return;

        // At least as long as it is high, so that the rounded ends of a short fill keep their shape.
        var fill = new UiRect("Fill", track) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(share, 1) };
        fill.SetOffsets(Vector2.Zero, new Vector2(BarHeight * (1 - share), 0));
        fill.Add(new Picture { TouchTarget = false });
        KitSkin.Surface(fill, SkinKeys.SliderFill);
    }

    private static Label Text(UiRect rect, string text, int size, int colorId)
    {
        var label = rect.Add(new Label { Text = text, FontSize = size, Alignment = Alignment.Left, TouchTarget = false });
        KitSkin.Text(label, SkinKeys.TextFont, colorId);
        return label;
    }

    private static Picture Icon(UiRect rect, string icon, int colorId)
    {
        var picture = rect.Add(new Picture { Sprite = Resources.RequireSprite($"Icons/{icon}"), Fit = PictureFit.KeepAspect, TouchTarget = false });
        KitSkin.Tint(picture, colorId);
        return picture;
    }
}
