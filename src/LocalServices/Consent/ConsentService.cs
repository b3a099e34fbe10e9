using System.Text.Json;
using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// The consent module of the ad network. The form asks once per install and tells the truth: the ads are our own
/// and nothing leaves this computer. The answer is kept in the data folder; either answer lets ads be requested.
/// Replies arrive after a short delay on the consent module's own thread.
/// </summary>
public sealed class ConsentService : IDisposable
{
    public const string fileName = "consent.json";
    public const string formTitle = "Ads in Kerbside";
    public const string formBody =
        "Kerbside shows a few house ads of its own, marked \"Ad\", to pay for cars with videos instead of money. " +
        "Nothing you do here leaves this computer: no ad company sees you, and what the game counts stays in its data folder.";
    public static readonly IReadOnlyList<string> formButtons = ["Consent", "Do not consent"];
    public const string optionsTitle = "Privacy options";

    readonly ServiceWorker worker = new("consent");
    readonly ServiceFaults faults;
    readonly Func<IAdPresenter?> presenter;
    readonly ScreenCover cover;
    readonly TimeSpan delay;
    readonly string path;
    int state;
    int updated;

    internal ConsentService(string dataDir, ServiceFaults faults, ScreenCover cover, TimeSpan answerDelay, Func<IAdPresenter?> presenter)
    {
        this.faults = faults;
        this.cover = cover;
        this.presenter = presenter;
        delay = answerDelay;
        path = Path.Combine(dataDir, fileName);
    }

    public ConsentStatus status => (ConsentStatus)Volatile.Read(ref state);
    /// <summary>Ads may be requested: consent was given or refused on this install (house ads need no personal data).</summary>
    public bool CanRequestAds() => status is ConsentStatus.Obtained or ConsentStatus.NotRequired;
    /// <summary>The player said yes to the form.</summary>
    public bool personalized { get; private set; }
    public PrivacyOptionsRequirementStatus privacyOptionsRequirement =>
        Volatile.Read(ref updated) == 0 ? PrivacyOptionsRequirementStatus.Unknown : PrivacyOptionsRequirementStatus.Required;

    /// <summary>Reads the stored answer; the reply carries an error, or null on success.</summary>
    public void Update(ConsentRequest request, Action<FormError?> onUpdated)
    {
        worker.Post(delay, () =>
        {
            switch (faults.consent.Take())
            {
                case Fault.Stall: return;
                case Fault.Fail:
                    Callbacks.Raise(onUpdated, new FormError(2, "The consent information could not be updated."), "consent update");
                    return;
            }
            var stored = Read();
            Volatile.Write(ref state, (int)(stored ?? ConsentStatus.Required));
            Volatile.Write(ref updated, 1);
            Callbacks.Raise(onUpdated, null, "consent update");
        });
    }

    /// <summary>Shows the form when an answer is still needed; the reply comes once it is answered.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDone)
    {
        worker.Post(delay, () =>
        {
            if (status != ConsentStatus.Required)
            {
                Callbacks.Raise(onDone, null, "consent form");
                return;
            }
            Ask(formTitle, onDone);
        });
    }

    /// <summary>Shows the form again, so that the player can change the answer.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> onDone) => worker.Post(delay, () => Ask(optionsTitle, onDone));

    /// <summary>Forgets the answer: the next update asks again.</summary>
    public void Reset()
    {
        worker.Post(() =>
        {
            Volatile.Write(ref state, (int)ConsentStatus.Unknown);
            Volatile.Write(ref updated, 0);
            try { File.Delete(path); }
            catch (IOException e) { Log.Warning($"{path}: {e.Message}"); }
        });
    }

    void Ask(string title, Action<FormError?> onDone)
    {
        switch (faults.consent.Take())
        {
            case Fault.Stall: return;
            case Fault.Fail:
                Callbacks.Raise(onDone, new FormError(3, "The consent form could not be shown."), "consent form");
                return;
        }
        if (presenter() is not { } p)
        {
            Callbacks.Raise(onDone, new FormError(1, "There is no screen to show the consent form on."), "consent form");
            return;
        }
        cover.Push();
        var sheet = new SystemSheet(title, formBody, formButtons, button => worker.Post(() =>
        {
            personalized = button == 0;
            Volatile.Write(ref state, (int)ConsentStatus.Obtained);
            Write();
            cover.Pop();
            Callbacks.Raise(onDone, null, "consent form");
        }));
        try { p.ShowSheet(sheet); }
        catch (Exception e)
        {
            Log.Exception(e, "consent form");
            sheet.Answer(1);
        }
    }

    ConsentStatus? Read()
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            personalized = doc.RootElement.TryGetProperty("personalized", out var p) && p.ValueKind == JsonValueKind.True;
            return doc.RootElement.TryGetProperty("status", out var s) && Enum.TryParse<ConsentStatus>(s.GetString(), out var v) ? v : null;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            Log.Warning($"{path}: {e.Message}; asking again");
            return null;
        }
    }

    void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(new { status = status.ToString(), personalized }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the consent answer could not be kept: {e.Message}");
        }
    }

    public void Dispose() => worker.Dispose();
}
