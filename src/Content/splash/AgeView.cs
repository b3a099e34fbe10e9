/*
 * Shows the age step as a fixed panel made once and a picker that is thrown away and rebuilt when
 * the step changes. Build makes the heading, the text and the ad slot, then subscribes to the
 * step; OnLateFrame follows the step's visibility and redraws the picker. The view keeps no year
 * or consent of its own: its controls call the step, and the new state comes back through the
 * step's changed event.
 */
using System.Numerics;
using _0.FerrowLib.Splash;
using _0.FerrowLib.Splash.Scripts;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;

namespace Kerbside.Content.Splash;

/// <summary>
/// Draws the age step: the birth year between its neighbours with arrows, the policy toggle, the continue control
/// once it may show, the auto-close countdown, and the step's native ad on the right.
/// </summary>
public sealed class AgeView : Component
{
    /// <summary>
    /// Must be set before Build, which subscribes to its changed event and would throw on null.
    /// </summary>
    public StepSelectAge step = null!;
    SceneObject? content, dynamic;
    bool dirty = true;

    /// <summary>
    /// Call it once: each call would add another panel, another ad slot and another subscription.
    /// The slot goes into the caller's list, which LaunchScene then gives to the step.
    /// </summary>
    public void Build(Transform canvas, List<NativeObject> slots)
    {
        content = new Panel("Age") { at = Place.Fill(), color = Theme.Ink, stack = Stack.None, padding = 0 }.Build(canvas);
        new Title("YOUR YEAR OF BIRTH") { at = Place.TopLeft, size = new Vector2(1000, 96) }.Build(content.transform);
        new Body("We use it to show you content suited to your age.") { at = Place.TopLeft.Offset(0, -104), size = new Vector2(1000, 48), color = Theme.TextDim }.Build(content.transform);
        var view = NativeAdView.Build(content.transform, new Vector2(520, 600), Place.Right.Offset(0, 40));
        slots.Add(new NativeObject { nativeUIName = "Age", adsPosition = "Age_0", native = view });
        // The handler only sets a flag, so several changes within one frame cost a single rebuild,
        // done in OnLateFrame.
        step.changed += () => dirty = true;
    }

    protected internal override void OnLateFrame()
    {
        // The component is on its canvas before Build has run, and until then there is nothing to
        // show or hide.
        if (content is null) return;
        var show = step.entered;
        if (content.activeSelf != show) content.SetActive(show);
        // The flag stays set while the step is hidden, so changes made in that time are drawn
        // once, when the step is entered.
        if (!show || !dirty) return;
        dirty = false;
        SceneObject.DestroyNow(dynamic);
        // Texts, the toggle's state and the continue control's visibility are read from the step
        // here and not again until the next rebuild, so a change to them shows only if the step
        // raises changed.
        dynamic = new Column
        {
            name = "Picker",
            // Centred in the room under the heading, so that a banner along the bottom does not push the year into it.
            at = Place.Center.Offset(-300, -20),
            size = new Vector2(760, 520),
            align = TextAnchor.MiddleCenter,
            spacing = 32,
            children =
            {
                new Row
                {
                    size = new Vector2(760, 180),
                    align = TextAnchor.MiddleCenter,
                    spacing = 24,
                    children =
                    {
                        new IconButton("arrow_left", () => step.ChangeAge(-1)) { name = "Earlier", key = Key.Left },
                        new Title(step.leftAgeText) { fontSize = Theme.HeadingSize, color = Theme.TextDim, align = TextAlign.Center, size = new Vector2(140, 80) },
                        new Title(step.ageText) { fontSize = 120, color = Theme.Amber, align = TextAlign.Center, size = new Vector2(280, 150) },
                        new Title(step.rightAgeText) { fontSize = Theme.HeadingSize, color = Theme.TextDim, align = TextAlign.Center, size = new Vector2(140, 80) },
                        new IconButton("arrow_right", () => step.ChangeAge(1)) { name = "Later", key = Key.Right },
                    },
                },
                new ToggleRow("I agree to the Privacy Policy", step.policyOn, step.ToggleOnChange) { name = "Policy", size = new Vector2(640, 88) },
                new PrimaryButton("CONTINUE", step.Next) { name = "Continue", size = new Vector2(400, Theme.ButtonHeight), active = step.continueShown },
                new Body(step.loadingText) { name = "Auto close", align = TextAlign.Center, color = Theme.TextDim, size = new Vector2(640, 40), fontSize = Theme.SmallSize },
            },
        }.Build(content.transform);
    }
}
