using Pyrrix.App.Services.CrossPromotion;
using Pyrrix.App.Services.Rating;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;

namespace Pyrrix.App.Tests.Services;

/// <summary>The whole app with the recommendations box on a screen of its own, as the start view holds it.</summary>
public sealed class PromoApp : GameApp
{
    /// <param name="downloadsWaitFor">Holds every download back until it completes.</param>
    public PromoApp(GameSetup setup, Task? downloadsWaitFor = null) : base(WithoutStartView(setup))
    {
        if (downloadsWaitFor is not null) Download.Gate = downloadsWaitFor;
        ShowBox();
    }

    public PromoApp(LoopbackServer? server = null, string language = "en") : this(new GameSetup { Server = server, Language = language })
    {
    }

    /// <summary>Two launches and enough use behind, so that the next one may ask for a rating.</summary>
    public static void AfterTwoLaunches(World world)
    {
        Prefs.SetInt("VorIzezeLaunchNr", 2);
        Prefs.SetFloat("VorIzezePlaytime", 600);
    }

    public VorIzezePanel Box => Find<VorIzezePanel>();

    public RecInfoHolderScript Rating => RecInfoHolderScript.Instance;

    public string AssetsFolder => Path.Combine(DataFolder, "VorIzeze", "Assets");

    /// <summary>The names of the games shown, once the box has its outcome.</summary>
    public List<string> ShownGames()
    {
        WaitForBox();
        return [.. FindAll("Apps/App1 Apps/App2 Apps/App3".Split(' ')).Select(node => node.Get<RecAppPanel>()!.appNameLabel!.Text)];
    }

    public void WaitForBox() => WaitForNetwork(() => IsVisible("VorIzezeBox/Apps") || IsVisible("VorIzezeBox/Rate") || !Box.Node.ActiveInTree);

    /// <summary>Starts again and shows the box, as a new launch of the start view does.</summary>
    public void RelaunchWithBox(bool killed = false)
    {
        Relaunch(killed);
        ShowBox();
    }

    /// <summary>Does what the start view does when the game's language changes.</summary>
    public void SwitchBoxLanguage(GameLanguages language)
    {
        SwitchLanguage(language);
        Box.MainLanguageISOCode = LanguageManager.Instance.GetCountryCode();
        Box.titleButton!.Clicked.Invoke();
        Step();
    }

    /// <summary>In place of the box shown before, as when the start view is shown again.</summary>
    public void ShowBox()
    {
        if (FindAll("PromoCanvas").FirstOrDefault() is { } earlier)
        {
            earlier.Destroy();
            Step();
        }

        var screen = new UiRect("PromoScreen", Canvas.Create("PromoCanvas").Rect).FillParent();
        screen.Add(new Picture { Color = SkinsManager.Instance.GetSkinColor() });
        var holder = new UiRect("Holder", screen).Pin(Alignment.Center, new Vector2(Math.Min(1240, screen.Size.X - 64), 640));
        VorIzezeBox.Build(holder);
        Step(2);
    }

    /// <summary>The start view holds a box of its own, which would count the launch and start the download first.</summary>
    private static GameSetup WithoutStartView(GameSetup setup) => setup with
    {
        Scenes = new Dictionary<string, Action<Scene>>(setup.Scenes)
        {
            [SceneNames.Menus] = _ =>
            {
                var root = new Node("Menus", SceneActivator.CreateRoot());
                new Node("Camera", root) { LocalPosition = new Vector3(0, 0, -20) }.Add(new Camera());
            },
        },
    };

    private List<Node> FindAll(IEnumerable<string> paths) => [.. paths.Where(IsVisible).Select(Find)];
}
