/*
 * Pins the mapping from event id to event type: ids 0 to 9 must give these ten types in this
 * order, and the nearest ids outside, -1 and 10, must throw and name the parameter eventID.
 */
namespace Pyrrix.Simulation.Tests;

public class EventTests
{
    [Fact]
    public void EventIdsNameTheTenTypesInTheirFixedOrderAndNoOthers()
    {
        Type[] expected =
        [
            typeof(EventPresentationUpdate), typeof(EventSetupGameField), typeof(EventUpdateUI), typeof(EventBotJoin),
            typeof(EventGameOver), typeof(EventSendEmojiChatEvent), typeof(EventPlayerUpdate), typeof(EventSync),
            typeof(EventTurnTimerEvent), typeof(EventGainAchievement),
        ];

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(FrameEvents.GetEventType));
        foreach (var id in (int[])[-1, expected.Length])
        {
            Assert.Equal("eventID", Assert.Throws<ArgumentOutOfRangeException>(() => FrameEvents.GetEventType(id)).ParamName);
        }
    }
}
