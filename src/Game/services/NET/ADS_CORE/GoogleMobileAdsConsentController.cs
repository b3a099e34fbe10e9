/*
 * Runs the consent flow of the platform's consent module and reports each outcome through a single
 * reply delegate. GatherConsent updates the consent information, then loads the form only if ads
 * may not yet be requested; ShowPrivacyOptionsForm opens the options form directly. In both, a
 * null message means no error, and a missing module is answered with an error text at once. Log
 * output is queued to the main thread, whereas the caller's callback runs wherever the module
 * replies.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Skarn_Library.UMP;

/// <summary>Gathers the player's consent through the ad network's consent module before ads are requested.</summary>
public sealed class GoogleMobileAdsConsentController
{
    /// <summary>
    /// Looked up on each use, so a platform that appears later is picked up; null when there is
    /// none.
    /// </summary>
    static ConsentService? Consent => Platform.current?.consent;

    /// <summary>The consent module allows ad requests.</summary>
    public bool CanRequestAds => Consent?.CanRequestAds() ?? false;

    /// <summary>Updates the consent information and shows the form when one is required; the reply carries an error message or none.</summary>
    public void GatherConsent(Action<string?>? onComplete)
    {
        // The error logger comes first in the delegate, so a failure is queued for the log before
        // the caller's callback runs.
        Action<string?> reply = UpdateErrorPopup;
        if (onComplete is not null) reply += onComplete;
        Log.Info("Gathering consent.");
        var consent = Consent;
        if (consent is null)
        {
            reply("There is no consent module.");
            return;
        }
        var testMode = Skarn_SETUP.Ins.Alive() && Skarn_SETUP.Ins.useAdmobTestID;
        // Test mode makes the module behave as if the device were in the EEA, so the form can be
        // tried from anywhere.
        var request = new ConsentRequest
        {
            tagForUnderAgeOfConsent = false,
            debugGeography = testMode ? DebugGeography.EEA : DebugGeography.Disabled,
            testDeviceHashedIds = [AdmobMediation.GetDeviceId()],
        };
        consent.Update(request, error =>
        {
            UpdatePrivacyButton();
            if (error is not null)
            {
                reply(error.message);
                return;
            }
            // Consent that already permits requests ends the flow without loading a form.
            if (consent.CanRequestAds())
            {
                reply(null);
                return;
            }
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                UpdatePrivacyButton();
                reply(formError?.message);
            });
        });
    }

    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        Log.Info("Showing privacy options form.");
        Action<string?> reply = UpdateErrorPopup;
        if (onComplete is not null) reply += onComplete;
        var consent = Consent;
        if (consent is null)
        {
            reply("There is no consent module.");
            return;
        }
        consent.ShowPrivacyOptionsForm(error =>
        {
            UpdatePrivacyButton();
            reply(error?.message);
        });
    }

    public void ResetConsentInformation() => Consent?.Reset();

    void UpdatePrivacyButton()
    {
        // Read before queueing, so the log shows the status as it was at this call, not when the
        // main thread gets to it.
        var status = Consent?.privacyOptionsRequirement ?? PrivacyOptionsRequirementStatus.Unknown;
        MainThreadDispatcher.EnqueueCallback(() => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[Admob UMP] Update Privacy Button: {0}", status)));
    }

    void UpdateErrorPopup(string? message)
    {
        // A successful reply carries null and is dropped here, so only real errors are logged.
        if (string.IsNullOrEmpty(message)) return;
        MainThreadDispatcher.EnqueueCallback(() => Log.Error("[Admob UMP] Error with message: " + message));
    }
}
