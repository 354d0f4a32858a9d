/*
 * Resolves the configured view types at initialization, then serves requests by showing each view
 * that covers a requested kind and awaiting it before the next. Each answer goes through
 * ApplyConsentChange, which stores it and then raises the events. Legal decisions are held here by
 * service identifier, while the advertising status is read from the advertising id service when
 * asked. Failures are returned in the result, and those of AskForConsentAsync are also raised as
 * AskForConsentFailed.
 */
using Halvex.AdvertisingId;
using Halvex.Privacy.Configuration;

namespace Halvex.Privacy;

/// <summary>
/// The consent broker: it shows the configured views one after another, keeps their answers in memory and announces them.
/// </summary>
[RequiredServices]
public sealed class ConsentService : CoreService, IConsentService
{
    private const string Name = nameof(ConsentService);
    private const string Asking = $"{Name} {nameof(AskForConsentAsync)}";

    /// <summary>
    /// The order in which views are shown; ViewInfo.Priority is an index into this array.
    /// </summary>
    private static readonly ConsentType[] ConsentPriority = [ConsentType.Legal, ConsentType.AdvertisingIdentifier];

    /// <summary>
    /// Keyed by service identifier: a new decision about a service replaces the old one and keeps
    /// its place in the order. Consents without an identifier do not enter it.
    /// </summary>
    private readonly OrderedDictionary<string, Consent> _consents = [];
    private ConsentConfigNode? _configNode;
    private List<ViewInfo> _views = [];
    /// <summary>
    /// The kinds whose view has been shown since the last Deinitialize, whether or not the view got
    /// an answer.
    /// </summary>
    private ConsentType _asked;

    public event Action<ConsentType>? ConsentChanged;
    public event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged;
    public event Action<string>? AskForConsentFailed;

    private IEnumerable<ConsentTypeViewConfiguration> Rows => _configNode?.consentTypeViewConfigurations ?? [];

    public IReadOnlyCollection<Consent> GetConsents(ConsentType consentType)
    {
        // Compared for equality, not by flag, so a combined value such as All matches neither case
        // and ends in the warning and an empty list.
        if (consentType == ConsentType.Legal)
            return [.. _consents.Values.Where(consent => consent.Type == consentType)];
        if (consentType == ConsentType.AdvertisingIdentifier)
            return [new Consent(consentType, AdvertisingIdStatus())];

        Log.WarningFormat("{0} {1} invalid '{2}'. {1} method does not support '{2}' parameter in form of bitmask.",
            Name, nameof(GetConsents), nameof(consentType));
        return [];
    }

    /// <summary>
    /// For a service that is not stored the default record is returned, whose status is Unknown,
    /// the enum's zero value.
    /// </summary>
    public ConsentStatus GetConsentStatus(string serviceIdentifier) => _consents.GetValueOrDefault(serviceIdentifier).Status;

    /// <summary>
    /// None needs its own test, since HasFlag(None) is true for any value. A combined kind needs
    /// all its flags: with only Legal asked, All gives false.
    /// </summary>
    public bool DidAskForConsent(ConsentType consentType) => consentType != ConsentType.None && _asked.HasFlag(consentType);

    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        if (!CanAskFor(consentType))
            return Fail("Unable to ask for consent. Unsupported consent type.");

        List<Consent> collected = [];
        Dictionary<ConsentType, string> errors = [];
        // One shared kind is enough to select a view. FindAll builds its own list, so the loop
        // keeps its views even if Deinitialize replaces _views during an await.
        foreach (var info in _views.FindAll(info => (info.Kinds & consentType) != 0))
        {
            // Ends the whole request, though answers from earlier views have already been stored
            // and announced.
            if (CreateView(info, consentType) is not { } view)
                return Fail("Configuration error. Invalid consent type for view.");

            // Takes what the view says it supports, not what the config lists for it, and does so
            // before the wait, so listeners see the kind as asked while the dialog is open.
            _asked |= view.SupportedConsentTypes;
            var result = await view.Show();
            Log.Info(() => $"{Asking} for type {info.Kinds} using view {info.ViewType.Name}. Result is {Describe(result)}");
            if (result.HasError)
            {
                // A view that fails does not stop the later ones. Its error is filed under its
                // configured kinds, which may be a combination.
                Raise(AskForConsentFailed, errors[info.Kinds] = result.Error!);
                continue;
            }

            // Stored as the view answers: kept until the request's end, they would undo any decision the user made meanwhile.
            collected.AddRange(result.Consents ?? []);
            ApplyConsentChange(result.Consents ?? []);
        }

        // The caller is told the decisions that hold now, also where the user changed one while a later view was waited for.
        List<Consent> latest = [.. collected.Select(Latest)];
        // A result with an error can still carry consents, namely those from the views that did
        // answer.
        return errors.Count == 0
            ? new ConsentViewResult(latest)
            : new ConsentViewResult(latest, "Error while showing consents in at least one consent view.", errors);
    }

    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        // Needs a view configured for Legal alone; one configured for both kinds is not picked
        // here.
        if (_views.Find(info => info.Kinds == ConsentType.Legal) is not { } legal)
            return new ConsentViewResult("Unable to open consent management: legal consent view is not configured.");

        var result = await legal.Create().ShowLegalConsentManagement();
        if (!result.HasError)
            ApplyConsentChange(result.Consents ?? []);
        return result;
    }

    protected override void Initialize()
    {
        _configNode = Core.Config.GetConfigNode<ConsentConfigNode>(ConsentConfigNode.DefaultConfigKey);
        // Without the key, _views stays empty, and CanAskFor then refuses a request for any kind.
        if (!Core.Config.ContainsKey(ConsentConfigNode.DefaultConfigKey))
        {
            Log.ErrorFormat("'{0}' is not set up. This is required for {1} to work.", nameof(ConsentConfigNode), Name);
            return;
        }

        // Must come before the automatic request, which CanAskFor checks against these views.
        _views = ResolveViews();
        AskForConsentAutomatically();
    }

    /// <summary>
    /// Stored decisions stay in _consents; only the views and the asked kinds are reset.
    /// </summary>
    protected override void Deinitialize() => (_views, _asked) = ([], ConsentType.None);

    private static ConsentType Union(IEnumerable<ConsentType> kinds) => kinds.Aggregate(ConsentType.None, (all, kind) => all | kind);

    /// <summary>A remote patch can set the name, so nothing but a consent view is ever constructed from it.</summary>
    private static Type? FindViewType(string name)
    {
        if (ReflectionUtility.GetTypeIncludingFormerNames(name) is { } type && ReflectionUtility.CanCreateAs(type, typeof(IConsentView)))
            return type;

        Log.ErrorFormat("{0} consent view type '{1}' not found. Check '{2}'.", Name, name, nameof(ConsentConfigNode));
        return null;
    }

    private static IConsentView? CreateView(ViewInfo info, ConsentType requested)
    {
        Log.InfoFormat("{0} for type {1} using view {2}.", Asking, info.Kinds, info.ViewType.Name);
        var view = info.Create();
        // The view must support all its configured kinds: one that supports Legal but is
        // configured for All is rejected.
        if (view.SupportedConsentTypes.HasFlag(info.Kinds))
            return view;

        Log.ErrorFormat("{0} '{1}' does not support consent types '{2}'. Asking for consent type '{3}' failed. Fix configuration in '{4}'.",
            Asking, info.ViewType.Name, requested & ~view.SupportedConsentTypes, requested, nameof(ConsentConfigNode));
        return null;
    }

    private static string Describe(ConsentViewResult result) => result.HasError
        ? $"an error: '{result.Error}'."
        : string.Concat((result.Consents ?? []).Select(consent => $"\n{consent.Type} : {consent.ServiceIdentifier} : {consent.Status}"));

    /// <summary>One listener that fails must not keep a withdrawal from the others.</summary>
    private static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard.Run(handler, argument);
    }

    /// <summary>
    /// Rows that name the same class become one entry, so a class listed for Legal and again for
    /// AdvertisingIdentifier is shown once and answers both. Rows without a name, or whose type
    /// cannot be resolved, drop out.
    /// </summary>
    private List<ViewInfo> ResolveViews() =>
    [
        .. from row in Rows
           where row.HasView
           let type = FindViewType(row.consentViewTypeName!)
           where type is not null
           group row.consentType by type into kinds
           select new ViewInfo(kinds.Key, Union(kinds)) into info
           orderby info.Priority
           select info,
    ];

    private void AskForConsentAutomatically()
    {
        Log.InfoFormat("{0} {1}", Name, nameof(AskForConsentAutomatically));
        // Joined into a single request so that the views follow one another. It is not awaited, so
        // Initialize does not wait for the user.
        var kinds = Union(Rows.Where(row => row is { askForConsentAutomatically: true, HasView: true }).Select(row => row.consentType));
        if (kinds != ConsentType.None)
            AskForConsentAsync(kinds).Forget();
    }

    private bool CanAskFor(ConsentType kinds)
    {
        // With Legal supported and All requested, the check fails and the log names
        // AdvertisingIdentifier as missing.
        var supported = Union(_views.Select(info => info.Kinds));
        if (supported.HasFlag(kinds))
            return true;

        Log.ErrorFormat("{0} unable to ask for consent of type '{1}'. Supported consent types are '{2}'. " +
            "Configure consent views for missing types in '{3}'.", Asking, kinds & ~supported, supported, nameof(ConsentConfigNode));
        return false;
    }

    private ConsentViewResult Fail(string error)
    {
        Raise(AskForConsentFailed, error);
        return new ConsentViewResult(error);
    }

    /// <summary>
    /// A row for this kind without a view means Unavailable. With a view, or with no row at all,
    /// the cached status of the advertising id service decides, and Unknown is used if there is
    /// none.
    /// </summary>
    private ConsentStatus AdvertisingIdStatus() => Rows.Any(row =>
        row is { consentType: ConsentType.AdvertisingIdentifier, HasView: false })
        ? ConsentStatus.Unavailable
        : Core.GetService<IAdvertisingIdService>()?.GetCachedConsentStatus() ?? ConsentStatus.Unknown;

    /// <summary>
    /// Stores the whole decision before it is announced: a listener may restart the framework or ask again, and whatever it reads
    /// then must be the decision, not part of it. A listener may also see the user decide again; every listener after it is told
    /// the answer stored when it is called, so none is left holding the decision that was replaced.
    /// </summary>
    private void ApplyConsentChange(IReadOnlyList<Consent> consents)
    {
        foreach (var consent in consents)
        {
            if (!string.IsNullOrEmpty(consent.ServiceIdentifier))
                _consents[consent.ServiceIdentifier] = consent;
        }

        foreach (var consent in consents)
        {
            // If the first handler turns Granted into Denied, that nested change is announced in
            // full; back in this loop, the second handler is given Denied.
            foreach (var handler in Delegate.EnumerateInvocationList(ConsentStatusChanged))
            {
                Guard.Run(() =>
                {
                    var latest = Latest(consent);
                    handler(latest.Type, latest.ServiceIdentifier, latest.Status);
                });
            }
        }

        // Three legal answers raise ConsentStatusChanged three times but ConsentChanged once. An
        // empty list raises neither.
        foreach (var kind in consents.Select(consent => consent.Type).Distinct())
            Raise(ConsentChanged, kind);
    }

    /// <summary>
    /// A consent without an identifier was never stored, so it is returned as it came.
    /// </summary>
    private Consent Latest(Consent consent) =>
        consent.ServiceIdentifier is { Length: > 0 } service && _consents.TryGetValue(service, out var stored) ? stored : consent;

    /// <summary>A view class, and the kinds that it is configured to answer.</summary>
    private sealed record ViewInfo(Type ViewType, ConsentType Kinds)
    {
        /// <summary>
        /// Counts the kinds ahead of the first one this view covers: Legal gives 0,
        /// AdvertisingIdentifier 1, both together 0.
        /// </summary>
        public int Priority => ConsentPriority.TakeWhile(kind => !Kinds.HasFlag(kind)).Count();

        public IConsentView Create() => (IConsentView)ReflectionUtility.CreateInstance(ViewType)!;
    }
}
