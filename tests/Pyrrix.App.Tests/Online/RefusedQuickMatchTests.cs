using Pyrrix.Server.Hosting;

namespace Pyrrix.App.Tests.Online;

/// <summary>A quick match on a server that has no table left for it: the guest's is the only one that it makes.</summary>
public sealed class RefusedQuickMatchTests()
    : TwoSignedInPlayers(new LoopbackServer(options => options with { Limits = new ServerLimits { Rooms = 1 } }))
{
    /// <summary>
    /// Asking again at every change of the list would spend the connection's budget in a busy lobby, and the server
    /// would close it.
    /// </summary>
    [Fact]
    public void A_refused_quick_match_asks_once_however_often_the_list_changes()
    {
        guest.Send(AppEvent.ButtonCreateRoomOnClick, 4);
        guest.WaitForNetwork(() => guest.Realtime.RoomName is not null);
        host.Use();
        PrefsManager.Instance.LocalPermissionForPushShown = true;
        host.Click("OnlineButton");
        host.Click("QuickPlayButton");
        host.WaitForNetwork(() => Refusals() == 1);

        var listed = Updates();
        for (var change = 0; change < 8; change++)
        {
            guest.Realtime.RealtimeClient!.SetRoomVisible(change % 2 == 1);
            host.WaitForNetwork(() => Updates() > listed + change);
        }

        host.Wait(0.5);
        Assert.Equal(1, Refusals());
        Assert.True(host.Realtime.RealtimeClient!.IsConnected);
    }

    private int Refusals() => host.LogLines.Count(line => line.Contains("Creating room failed", StringComparison.Ordinal));

    private int Updates() => host.LogLines.Count(line => line.EndsWith("Room list update", StringComparison.Ordinal));
}
