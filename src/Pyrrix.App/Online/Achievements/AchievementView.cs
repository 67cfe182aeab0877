using System.Globalization;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// The player's achievements, all of them with their progress, as the server has them. It opens whenever the menus ask
/// the manager for the list, and says so when the player is not signed in.
/// </summary>
public sealed class AchievementView : PanelDisplayBaseScript
{
    public const string ViewName = "AchievementView";
    private const float ListHeight = 720;

    private Label? status;
    private ScrollView? list;
    private AchievementsScript? listened;
    private int loads;

    public IReadOnlyList<string> ShownTitles => list is null ? [] : [.. list.Content.Children.Select(row => row.Name)];

    /// <summary>Adds the hidden pop-up to a screen, after the screen's dim layer.</summary>
    public static AchievementView Build(UiRect parent, BlackoutPanelScript? blackout)
    {
        var view = new AchievementView();
        parent.AddPopUp(ViewName, view, blackout, window =>
        {
            // The list is built once, so its own words follow a later change of language through a translator.
            var translator = view.myTranslator = window.Add(new TranslationApplyScript());
            translator.Translate(window.Title("Title", ""), "achievements");
            view.status = window.Body("Status", "", muted: true);
            view.list = window.ScrollList("List");
            view.list.Rect.FixedSize(height: ListHeight);
            var close = window.SecondaryButton("Close", "", () => view.SetVisibleState(false));
            translator.Translate(close.Node.GetBelow<Label>()!, "close");
        });
        return view;
    }

    public void Open()
    {
        SetVisibleState(true);
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        listened = AchievementsScript.instance;
        if (listened is null) return;
        listened.ListRequested += Open;
        listened.ListLoaded += RefreshIfShown;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (listened is null) return;
        listened.ListRequested -= Open;
        listened.ListLoaded -= RefreshIfShown;
        listened = null;
    }

    private static GameServicesClient Services => ServerConnection.Client.GameServices;

    private void RefreshIfShown()
    {
        if (IsShown) Refresh();
    }

    private bool IsShown => panelObj?.ActiveInTree == true && Node.ActiveInTree;

    private void Refresh()
    {
        if (!Services.IsSignedIn)
        {
            Show(Texts.Get("achievements_signed_out"), []);
            return;
        }

        status?.Text = Texts.Get("achievements_loading");
        var load = ++loads;
        LoadBoth((descriptions, states) =>
        {
            if (load == loads) Show("", Rows(descriptions, states));
        }, error =>
        {
            if (load == loads) Show(Texts.Get("achievements_unavailable"), []);
        });
    }

    private static IEnumerable<(string Title, string Description, string Progress)> Rows(List<AchievementDescription> descriptions, List<AchievementState> states)
    {
        var byId = states.ToDictionary(state => state.Id);
        foreach (var description in descriptions)
        {
            var state = byId.GetValueOrDefault(description.Id);
            yield return (description.Title, description.Description, Progress(description, state));
        }
    }

    private static string Progress(AchievementDescription description, AchievementState? state)
    {
        if (state?.Completed == true) return Texts.Get("achievement_unlocked");
        if (description.Incremental) return string.Create(CultureInfo.InvariantCulture, $"{state?.Steps ?? 0}/{description.Steps}");
        return "";
    }

    private void Show(string message, IEnumerable<(string Title, string Description, string Progress)> rows)
    {
        status?.Text = message;
        status?.Node.Active = message.Length > 0;
        if (list is null) return;
        foreach (var row in list.Content.Children.ToList()) row.Destroy();
        foreach (var (title, description, progress) in rows)
        {
            var entry = new UiRect(title, list.Content);
            entry.Add(new VerticalLayout());
            entry.Add(new SizeToContent { Height = true });
            entry.TextRow("Progress", title, progress);
            // Indented like the row's caption above it.
            var indent = new UiRect("Indent", entry);
            indent.Add(new VerticalLayout { Padding = new Edges(KitStyle.Padding, 0, KitStyle.Padding, 0) });
            indent.Add(new SizeToContent { Height = true });
            indent.Body("Description", description, muted: true);
        }
    }

    /// <summary>The catalogue, then this player's progress through it.</summary>
    private static void LoadBoth(Action<List<AchievementDescription>, List<AchievementState>> loaded, Action<ServiceError> failed) =>
        Services.LoadDescriptions(descriptions => Services.LoadAchievements(states => loaded(descriptions, states), failed), failed);
}
