/*
 * Takes the ad host's messages and passes each to whoever registered for it. OnMessage picks the
 * route by name: Deliver fills the Events slots, Counted and CountedAdSpace reach the statistics
 * listener of the placement, and DidCountImpression runs the action stored by SetImpressionAction.
 * The slots, listeners and actions live in the State object shared with the calling side of the
 * class. A message without a receiver is dropped, so registration has to come before the message.
 */
namespace Pyrrix.App.Ads.Binding;

// The host's answers: messages by name, each with one text, delivered on the main thread.
public sealed partial class VantorBinding
{
    /// <summary>
    /// Hands out the live object. Its slots are plain delegate fields, so a handler must be added
    /// with +=; a plain assignment would drop the handlers of other callers.
    /// </summary>
    public static Events Delegates => state.Value.events;

    /// <summary>
    /// Subscribe after Init, because Init assigns this slot from the configuration and replaces
    /// what was there.
    /// </summary>
    public static event Action<string>? onReportsSentDelegate
    {
        add => state.Value.onReportsSentDelegate += value;
        remove => state.Value.onReportsSentDelegate -= value;
    }

    public static void SetImpressionAction(string placementName, Action<VantorImpression> action)
    {
        // Stored before the host is told, so that an impression reported during the call already
        // finds its action. A second call for the same placement replaces the first action.
        impressionActions[placementName] = action;
        PlacementCall("SetImpressionAction", "vantorSetImpressionListener", placementName);
    }

    protected override void OnMessage(string message, object? argument)
    {
        // A null or non-text argument becomes an empty text, so the handlers below need no null
        // check.
        var text = argument as string ?? "";
        var events = Delegates;
        switch (message)
        {
            case "OnHaveAd": Deliver(message, Placement, text, events.OnHaveAdDelegate); break;
            case "OnHaveAdOnMultiSizeBanner": Deliver(message, Placement, text, events.OnHaveAdOnMultiSizeBannerDelegate); break;
            case "OnNoAd": Deliver(message, Placement, text, events.OnNoAdDelegate); break;
            case "OnPauseForAd": Deliver(message, Placement, text, events.OnPauseForAdDelegate); break;
            case "OnResumeAfterAd": Deliver(message, Placement, text, events.OnResumeAfterAdDelegate); break;
            case "OnShowingEmpty": Deliver(message, Placement, text, events.OnShowingEmptyDelegate); break;
            case "OnUserEarnedIncentive":
                // An answer that yields no record still raises the event, with an empty
                // PlacementName and a null Reward. Handlers must allow for that null.
                Deliver(message, JsonData, text, events.OnUserEarnedIncentiveDelegate, ReadRecord<VantorIncentiveData>(text) ?? new());
                break;
            // The comparison is exact: "true" gives true, while "True", "1" or an empty text give
            // false.
            case "OnObtainedAdRules": Deliver(message, "rules", text, events.OnObtainedAdRulesDelegate, text == "true"); break;
            case "OnManagedConsentNeedsUserInterface":
                Log("OnManagedConsentNeedsUserInterface");
                // This event has no argument, so it skips Deliver but still shares the null check
                // and logging of Invoke.
                Invoke(events.OnManagedConsentNeedsUserInterfaceDelegate, static call => call());
                break;
            case "OnManagedConsentCMPFinished": Deliver(message, "state", text, events.OnManagedConsentCMPFinishedDelegate, ParseConsentState(text)); break;
            case "OnManagedConsentCMPFailedToLoad": Deliver(message, "error", text, events.OnManagedConsentCMPFailedToLoadDelegate); break;
            case "OnManagedConsentCMPFailedToShow": Deliver(message, "error", text, events.OnManagedConsentCMPFailedToShowDelegate); break;
            case "countedAdSpace": CountedAdSpace(text); break;
            // This slot sits directly in State, not in Events, because Init has to replace it.
            case "onReportsSent": Deliver(message, "report", text, state.Value.onReportsSentDelegate); break;
            case "didCountImpression": DidCountImpression(text); break;
            // The statistics names are matched in Counted, which ignores a name it does not know.
            default: Counted(message, text); break;
        }
    }

    /// <summary>Exact and case-sensitive; anything else is <see cref="ManagedConsentState.Unknown"/>.</summary>
    public static ManagedConsentState ParseConsentState(string? text) => text switch
    {
        "Withheld" => ManagedConsentState.Withheld,
        "Custom" => ManagedConsentState.Custom,
        "Obtained" => ManagedConsentState.Obtained,
        _ => ManagedConsentState.Unknown,
    };

    /// <summary>
    /// An empty text is answered with null without trying to parse it. Callers replace null with a
    /// new record, so the field defaults of that record become the values delivered.
    /// </summary>
    private static T? ReadRecord<T>(string json) where T : class => json.Length == 0 ? null : Json.TryRead<T>(json, "the ad host's answer");

    private const string Placement = "placementName";
    private const string JsonData = "jsonData";

    /// <summary>
    /// For events that pass the host's text on unchanged, the text is both what is logged and what
    /// is delivered.
    /// </summary>
    private static void Deliver(string message, string label, string text, Action<string>? slot) => Deliver(message, label, text, slot, text);

    /// <param name="label">What the argument is, in the log line.</param>
    private static void Deliver<T>(string message, string label, string text, Action<T>? slot, T value)
    {
        Log($"{message} {label}: {text}");
        // The raw text was logged first, so the log shows what the host sent even when the slot is
        // empty or the parsed value is a default.
        Invoke(slot, call => call(value));
    }

    /// <summary>
    /// T is the delegate type itself, which lets one null check serve slots with and without an
    /// argument. A handler that throws stops those subscribed after it.
    /// </summary>
    private static void Invoke<T>(T? slot, Action<T> call) where T : Delegate
    {
        if (slot is null)
        {
            Log("Not calling delegate. Delegate is null.");
            return;
        }

        Log("Calling delegate.");
        call(slot);
    }

    private static void CountedAdSpace(string placementName)
    {
        Log($"countedAdSpace {Placement}: {placementName}");
        // Placements created without a listener have no entry here, which is a normal case and
        // ends quietly.
        if (!statisticsListeners.TryGetValue(placementName, out var listener)) return;
        Log("Calling StatisticsListener's method.");
        listener.CountedAdSpace();
    }

    private static void Counted(string message, string json)
    {
        // Choosing the method first means an unknown message returns before anything is logged or
        // parsed. The lambdas are static and capture nothing, so listener and network are passed
        // in.
        Action<IVantorStatisticsListener, AdNetwork>? count = message switch
        {
            "countedRequest" => static (listener, network) => listener.CountedRequest(network),
            "countedResponse" => static (listener, network) => listener.CountedResponse(network),
            "countedImpression" => static (listener, network) => listener.CountedImpression(network),
            "countedVimpression" => static (listener, network) => listener.CountedVimpression(network),
            "countedDirectDealImpression" => static (listener, network) => listener.CountedDirectDealImpression(network),
            "countedClick" => static (listener, network) => listener.CountedClick(network),
            _ => null,
        };
        if (count is null) return;
        Log($"{message} {JsonData}: {json}");
        var data = ReadRecord<VantorStatisticsData>(json) ?? new();
        // The listener is found by the placement name inside the JSON, unlike countedAdSpace,
        // whose whole text is the name.
        if (!statisticsListeners.TryGetValue(data.PlacementName, out var listener)) return;
        Log("Calling StatisticsListener's method.");
        // The host's number is cast without a range check: 11 becomes EMPTY, while the default -1
        // becomes a value that has no name in the enum.
        count(listener, (AdNetwork)data.AdNetwork);
    }

    private static void DidCountImpression(string json)
    {
        Log($"didCountImpression {JsonData}: {json}");
        var data = ReadRecord<VantorImpressionData>(json) ?? new();
        // The action gets an immutable copy of the report, not the record that was parsed.
        if (impressionActions.TryGetValue(data.PlacementName, out var action)) action(new VantorImpression(data));
    }

    /// <summary>The event slots that callers fill; each is called in subscription order.</summary>
    public sealed class Events
    {
        /// <summary>
        /// Each slot is null until a caller adds a handler, and Invoke treats null as nobody
        /// listening.
        /// </summary>
        public Action<string>? OnHaveAdDelegate;
        public Action<string>? OnHaveAdOnMultiSizeBannerDelegate;
        public Action<string>? OnNoAdDelegate;
        public Action<string>? OnPauseForAdDelegate;
        public Action<string>? OnResumeAfterAdDelegate;
        public Action<string>? OnShowingEmptyDelegate;
        public Action<VantorIncentiveData>? OnUserEarnedIncentiveDelegate;
        public Action<bool>? OnObtainedAdRulesDelegate;
        public Action? OnManagedConsentNeedsUserInterfaceDelegate;
        public Action<ManagedConsentState>? OnManagedConsentCMPFinishedDelegate;
        public Action<string>? OnManagedConsentCMPFailedToLoadDelegate;
        public Action<string>? OnManagedConsentCMPFailedToShowDelegate;
    }
}
