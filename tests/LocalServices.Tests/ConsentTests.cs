/*
 * Walks the consent flow from update to form to the right to request ads, with a scripted
 * presenter answering the form. Replies come through callbacks, which Await turns into a blocking
 * call. Starting a second platform stands for a restart of the same install.
 */
namespace Kerbside.LocalServices.Tests;

public sealed class ConsentTests : ServicesTest
{
    /// <summary>
    /// Stores the error before the volatile write of done, so a thread that sees done set also sees
    /// the error. Null means success.
    /// </summary>
    static FormError? Await(Action<Action<FormError?>> call)
    {
        FormError? error = null;
        var done = false;
        call(e => { error = e; Volatile.Write(ref done, true); });
        WaitFor(() => Volatile.Read(ref done), "the consent reply");
        return error;
    }

    [Fact]
    public void The_form_asks_once_per_install_tells_the_truth_and_lets_ads_be_requested()
    {
        var consent = platform.consent;
        Assert.Null(Await(r => consent.Update(new ConsentRequest(), r)));
        Assert.Equal(ConsentStatus.Required, consent.status);
        // An update only learns that consent is required; ads stay barred until the form is
        // answered.
        Assert.False(consent.CanRequestAds());

        var covered = new List<bool>();
        platform.cover.changed += c => { lock (covered) covered.Add(c); };
        Assert.Null(Await(r => consent.LoadAndShowConsentFormIfRequired(r)));
        Assert.Contains("Nothing you do here leaves this computer", presenter.sheet!.body);
        Assert.True(consent.CanRequestAds());
        lock (covered) Assert.Equal([true, false], covered);

        // Only Update is called this time, so the Obtained status must come from the answer saved
        // earlier.
        var again = Start().consent;
        Assert.Null(Await(r => again.Update(new ConsentRequest(), r)));
        Assert.Equal(ConsentStatus.Obtained, again.status);
        Assert.True(again.personalized);
    }

    [Fact]
    public void A_refusal_still_allows_house_ads_but_not_personal_ones()
    {
        presenter.sheetAnswer = 1;
        Await(r => platform.consent.Update(new ConsentRequest(), r));
        Await(r => platform.consent.LoadAndShowConsentFormIfRequired(r));
        Assert.True(platform.consent.CanRequestAds());
        Assert.False(platform.consent.personalized);
    }

    [Fact]
    public void A_failed_update_reports_its_error()
    {
        // With no successful update, ads may not be requested.
        platform.faults.consent.Set(Fault.Fail, times: 1);
        var error = Await(r => platform.consent.Update(new ConsentRequest(), r));
        Assert.NotNull(error);
        Assert.False(platform.consent.CanRequestAds());
    }
}
