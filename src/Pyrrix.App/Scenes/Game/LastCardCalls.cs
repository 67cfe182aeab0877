using Pyrrix.App.Session.TableUi;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Scenes.Game;

/// <summary>The last-card call of each game type: its still picture, the frames of the button and the sound of the call.</summary>
internal static class LastCardCalls
{
    private const int Frames = 8;

    public static IEnumerable<GameTypeTolmSprites> Rows()
    {
        var sound = Resources.LoadClip("Sounds/last-card");
        return Enum.GetValues<GameType>().Select(type => new GameTypeTolmSprites(
            type,
            Resources.RequireSprite($"Calls/{type}/still"),
            [.. Enumerable.Range(0, Frames).Select(frame => Resources.RequireSprite($"Calls/{type}/{frame}"))],
            [new SoundIndexPair(sound, 0)],
            Frames,
            0));
    }
}
