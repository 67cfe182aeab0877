using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Foundation.Seams;

/// <summary>What the layers below the session controller need to know of the game being set up or played.</summary>
public interface IGameSession
{
    bool online { get; }

    /// <summary>Answers also while no game runs.</summary>
    Rules Rules { get; }

    GameRules SelectedGameRules();

    /// <summary>The whole state of the last verified frame; null while no game runs.</summary>
    SaveData? TakeSnapshot();
}
