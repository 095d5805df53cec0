/*
 * Checks what the messenger does when its listeners change during a broadcast, and when an event
 * name is used with a second signature.
 */
namespace Bramblewood.Engine.Tests;

public sealed class MessengerTests : EngineTest
{
    [Fact]
    public void Listeners_may_come_go_and_broadcast_during_a_broadcast()
    {
        List<string> heard = [];
        Callback<int> leaving = depth => heard.Add($"leaving{depth}");
        Messenger.AddListener<int>(
            "event",
            depth =>
            {
                heard.Add($"first{depth}");
                if (depth > 0)
                    return;

                Messenger.RemoveListener("event", leaving);
                Messenger.AddListener<int>("event", inner => heard.Add($"joined{inner}"));
                // The inner broadcast reaches the new listener but no longer the removed one. Back
                // in the outer broadcast neither is called: no leaving0, although it was
                // registered when that broadcast began, and no joined0.
                Messenger.Broadcast("event", 1);
            }
        );
        Messenger.AddListener("event", leaving);

        Messenger.Broadcast("event", 0);

        Assert.Equal(["first0", "first1", "joined1"], heard);
    }

    [Fact]
    public void An_event_has_one_signature()
    {
        Messenger.AddListener<int>("event", _ => { });

        Assert.Throws<FaultException>(() => Messenger.AddListener("event", () => { }));
        Assert.Throws<FaultException>(() => Messenger.Broadcast("event", "text"));
    }
}
