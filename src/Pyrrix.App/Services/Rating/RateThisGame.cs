
namespace Pyrrix.App.Services.Rating;

/// <summary>What screens without the rating box need of it: the module version, and recording a rating made elsewhere.</summary>
public sealed class RateThisGame : IRating
{
    public string ZIVVersion => CrossPromotion.ZIVVersion.EnginePluginVersion;

    public void OnUserRated()
    {
        RTGGlobalScript.Instance.OnUserRated();
        var state = RecInfoHolderScript.Instance;
        if (!state.GetHasUserRated()) state.SetHasUserRated(true, 5);
    }
}
