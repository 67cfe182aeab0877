using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// The player's achievements, all of them with their progress, as the server has them, in rows named by the achievements'
/// ids, the reached ones first. It opens whenever the menus ask the manager for the list, and says so when the player is not signed in.
/// </summary>
public sealed class AchievementView : PanelDisplayBaseScript
{
    public const string ViewName = "AchievementView";

    /// <summary>
    /// Wider than the other pop-ups, so that most goals take one line beside the medals in landscape; a portrait window
    /// narrows it to its own width.
    /// </summary>
    private const float WindowWidth = 1760;

    /// <summary>Leaves the window clear of the banner at its full size in a 1280×720 window.</summary>
    private const float ListHeight = 1000;

    private Label? status;
    private ScrollView? list;
    private AchievementsScript? listened;
    private int loads;

    public IReadOnlyList<string> ShownTitles => list is null
        ? []
        : [.. list.Content.Children.Select(row => row.Descendant(AchievementRow.TitleName)?.Get<Label>()?.Text ?? "")];

    /// <summary>Adds the hidden pop-up to a screen, after the screen's dim layer.</summary>
    public static AchievementView Build(UiRect parent, BlackoutPanelScript? blackout)
    {
        var view = new AchievementView();
        parent.AddPopUp(ViewName, view, blackout, window =>
        {
            window.Get<LayoutElement>()!.PreferredWidth = WindowWidth;

            // The list is built once, so its own words follow a later change of language through a translator.
            var translator = view.myTranslator = window.Add(new TranslationApplyScript());
            translator.Translate(window.Title("Title", ""), "achievements");
            view.status = window.Body("Status", "", muted: true);
            view.status.Alignment = Alignment.Top;
            view.list = window.ScrollList("List");
            view.list.Rect.FixedSize(height: ListHeight);
            view.scrollViewToReset = view.list;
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

        SetStatus(Texts.Get("achievements_loading"));
        var load = ++loads;
        LoadBoth((descriptions, states) =>
        {
            if (load != loads) return;
            var byId = states.ToDictionary(state => state.Id);
            var reached = descriptions.Count(description => byId.GetValueOrDefault(description.Id)?.Completed == true);
            Show(Texts.Format("achievements_summary", reached, descriptions.Count), descriptions, byId);
        }, error =>
        {
            if (load == loads) Show(Texts.Get("achievements_unavailable"), []);
        });
    }

    private void Show(string message, List<AchievementDescription> descriptions, Dictionary<string, AchievementState>? states = null)
    {
        SetStatus(message);
        if (list is null) return;
        foreach (var row in list.Content.Children.ToList()) row.Destroy();
        // What the player has reached comes first; the rest keep the catalogue's order.
        var reachedFirst = descriptions.OrderBy(description => states?.GetValueOrDefault(description.Id)?.Completed != true);
        foreach (var description in reachedFirst) AchievementRow.Build(list.Content, description, states?.GetValueOrDefault(description.Id));
    }

    private void SetStatus(string message)
    {
        status?.Text = message;
        status?.Node.Active = message.Length > 0;
    }

    /// <summary>The catalogue, then this player's progress through it.</summary>
    private static void LoadBoth(Action<List<AchievementDescription>, List<AchievementState>> loaded, Action<ServiceError> failed) =>
        Services.LoadDescriptions(descriptions => Services.LoadAchievements(states => loaded(descriptions, states), failed), failed);
}
