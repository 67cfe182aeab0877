using System.Diagnostics;

namespace Pyrrix.App.Tests.Monkey;

/// <summary>
/// Does random things to the whole app, from one seed, so that a run that fails can be run again step for step.
/// Every action must leave some widget that a click reaches; the app's own exceptions fail the run through the driver.
/// </summary>
internal sealed class Monkey(GameApp app, LoopbackServer server, int seed)
{
    private const double DeadEndSeconds = 30;

    // Frames run at full speed while a server answers in real time, so game time alone can run out before a slow answer.
    private static readonly TimeSpan DeadEndPatience = TimeSpan.FromSeconds(60);
    private readonly Random random = new(seed);
    private readonly Queue<string> recent = new();
    private bool focused = true;
    private bool serverUp = true;

    /// <summary>Fails with the seed, the action's number and the last few actions.</summary>
    public void Run(int actions)
    {
        for (var action = 1; action <= actions; action++)
        {
            try
            {
                Remember(Act());
                WaitForAWidget();
            }
            catch (Exception fault) when (fault is not MonkeyException)
            {
                app.SavePicture($"/tmp/monkey-{seed}.png");
                throw new MonkeyException(
                    $"Seed {seed}, action {action} in {app.World.ActiveScene.Name}, after {string.Join("; ", recent)}: {fault.Message}", fault);
            }
        }
    }

    /// <summary>Gives the app its focus and its server back.</summary>
    public void Settle()
    {
        if (!focused) app.SetFocus(focused = true);
        if (!serverUp) server.Start();
        serverUp = true;
    }

    private void WaitForAWidget()
    {
        var watch = Stopwatch.StartNew();
        for (var frames = 0; app.Clickable().Count == 0; frames++)
        {
            if (frames * HeadlessHost.FrameTime.TotalSeconds > DeadEndSeconds && watch.Elapsed > DeadEndPatience)
                throw new InvalidOperationException($"No widget to click within {DeadEndSeconds} s of game time and {DeadEndPatience.TotalSeconds} s of real time.");
            app.Step();
        }
    }

    private string Act()
    {
        var roll = random.Next(100);
        return roll switch
        {
            < 45 => ClickAWidget(),
            < 55 => ClickAnywhere(),
            < 70 => DragAnywhere(),
            < 77 => Do("Escape", app.Escape),
            < 85 => WaitAWhile(),
            < 89 => Resize(),
            < 93 => Do($"focus {focused = !focused}", () => app.SetFocus(focused)),
            < 97 => ChangeLanguage(),
            _ => ToggleServer(),
        };
    }

    private string ClickAWidget()
    {
        var widgets = app.Clickable();
        if (widgets.Count == 0) return "nothing to click";
        var (widget, point) = widgets[random.Next(widgets.Count)];
        app.Click(point);
        return $"click {widget}";
    }

    private string ClickAnywhere()
    {
        var point = AnyPoint();
        app.Click(point);
        return $"click at {point}";
    }

    private string DragAnywhere()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        app.Drag(from, to, frames: random.Next(2, 16));
        return $"drag {from} to {to}";
    }

    private string WaitAWhile()
    {
        var seconds = random.NextDouble() * 3;
        app.Wait(seconds);
        return $"wait {seconds:0.0} s";
    }

    private string Resize()
    {
        var (width, height) = (random.Next(480, 1700), random.Next(480, 1100));
        app.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    private string ChangeLanguage()
    {
        var languages = Enum.GetValues<GameLanguages>();
        var language = languages[random.Next(languages.Length)];
        app.SwitchLanguage(language);
        return $"language {language}";
    }

    private string ToggleServer()
    {
        if (serverUp) server.Stop();
        else server.Start();
        serverUp = !serverUp;
        app.Step();
        return serverUp ? "server up" : "server down";
    }

    private static string Do(string what, Action action)
    {
        action();
        return what;
    }

    private Vector2 AnyPoint() => new(random.NextSingle() * Display.Width, random.NextSingle() * Display.Height);

    private void Remember(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > 12) recent.Dequeue();
    }
}

internal sealed class MonkeyException(string message, Exception cause) : Exception(message, cause);
