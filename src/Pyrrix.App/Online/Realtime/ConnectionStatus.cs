/*
 * Stages of the relay connection; joining a room needs ConnectedToMaster.
 */
namespace Pyrrix.App.Online.Realtime;

public enum ConnectionStatus
{
    Disconnecting = 0,
    Disconnected = 1,
    Connecting = 2,
    Connected = 3,
    ConnectedToMaster = 4,
}
