using System.Numerics;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Race;

namespace Kerbside.Content.Race;

/// <summary>
/// The race screen: position and lap top left, the camera button top right beside the pause button, speed and gear
/// bottom centre with the rev bar, the cockpit's dashboard readout, and the finish panel. Wired into the race controller.
/// </summary>
public static class RaceHud
{
    const int GearCount = 6;

    public static void Build(UiManager ui, int totalLaps)
    {
        var hud = new UiCanvas("RaceHud")
        {
            new Panel("Standing")
            {
                at = Place.TopLeft, size = new Vector2(360, 184), stack = Stack.Vertical, spacing = 8,
                children =
                {
                    Figure("POS", "4", "/4", l => ui.pos1 = l),
                    Figure("LAP", "1", "/" + totalLaps, l => ui.txtLap = l),
                },
            },
            new Panel("CameraButton")
            {
                at = Place.TopRight.Offset(-Theme.IconButtonSize - Theme.Gap, 0), size = new Vector2(380, Theme.IconButtonSize), stack = Stack.None,
                then = o => CameraButton(o, ui),
            },
            // The rev bar and gear pips ride above the speed inside the speedometer, so that they come and go with it:
            // hidden while the grid camera glides in, and in the cockpit, where the dials take over.
            new Column
            {
                name = "Speedometer", at = Place.Bottom, size = new Vector2(420, 0), align = TextAnchor.LowerCenter, spacing = 8,
                children =
                {
                    new Column { name = "InteriorLow", size = new Vector2(420, 0), align = TextAnchor.LowerCenter, then = o => LowerHud(o, ui) },
                    new SpeedReadout { size = new Vector2(420, 152), then = o => SpeedLabels(o, ui) },
                },
                then = o => ui.speedometer = o,
            },
            // In the cockpit the dials fill the middle, so the readout moves to the corner beside the wheel.
            new Panel("InteriorHi")
            {
                at = Place.BottomRight, size = new Vector2(520, 96), stack = Stack.None, color = Theme.Translucent,
                then = o => Dashboard(o, ui),
            },
            // The finish camera holds the car in the middle of the view, so the panel sits below it.
            new Panel("FinishPanel")
            {
                at = Place.Bottom.Offset(0, 48), size = new Vector2(760, 0), fit = true, align = TextAnchor.UpperCenter, active = false,
                children =
                {
                    new Title("RACE OVER") { align = TextAlign.Center, size = new Vector2(680, 0) },
                    new Body("") { name = "FinishSentence", align = TextAlign.Center, fontSize = 40, size = new Vector2(680, 0), then = o => ui.txtFinal = o.GetComponent<Label>() },
                    new Row
                    {
                        size = new Vector2(680, Theme.ButtonHeight), align = TextAnchor.MiddleCenter,
                        children =
                        {
                            new PrimaryButton("RACE AGAIN", ui.SceneLoad) { name = "RACE AGAIN" },
                            new SecondaryButton("QUIT", ui.Quit) { name = "QUIT" },
                        },
                    },
                },
                then = o => ui.finalMenu = o,
            },
        }.Build();
        hud.AddComponent(new FinishLayout { ui = ui });
        // The break warning of the library's overlay, under the standing panel as on the map.
        BreakAdsUI.Build(hud.transform);
    }

    static Widget Figure(string caption, string value, string of, Action<Label> keep) => new Row
    {
        size = new Vector2(296, 64),
        spacing = 12,
        children =
        {
            new Title(caption) { fontSize = Theme.BodySize, color = Theme.TextDim, size = new Vector2(96, 64) },
            new Title(value) { name = caption + " Value", fontSize = 64, color = Theme.Amber, size = new Vector2(72, 64), align = TextAlign.Right, then = o => keep(o.GetComponent<Label>()!) },
            new Title(of) { fontSize = Theme.HeadingSize, size = new Vector2(96, 64) },
        },
    };

    static void CameraButton(SceneObject o, UiManager ui)
    {
        var button = o.AddComponent<Button>();
        button.targetGraphic = o.GetComponent<Image>();
        button.colors = Theme.Tints(Theme.Panel);
        button.key = Key.C;
        button.onClick.AddListener(ui.NextCamera);
        var icon = Theme.AddIcon(o.transform, "camera", Theme.IconSize, Theme.Text);
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = new Vector2(0, 0.5f);
        icon.rectTransform.anchoredPosition = new Vector2(48, 0);
        // In the buttons' own face, condensed extra-bold italic capitals, shrunk to fit a long camera's name.
        var label = Theme.FillLabel(o.transform, "Change camera", Theme.HeadingSize, FontFace.Heading, Theme.Text, TextAlign.Left);
        label.rectTransform.offsetMin = new Vector2(88, 0);
        label.rectTransform.offsetMax = new Vector2(-64, 0);
        label.wrap = false;
        label.allCaps = true;
        label.autoSize = true;
        label.fontSizeMin = Theme.SmallSize;
        label.fontSizeMax = Theme.HeadingSize;
        label.overflow = TextOverflow.Ellipsis;
        new KeyCap(Key.C) { color = Theme.Text, at = Place.Right.Offset(32, 0) }.Build(o.transform);
        ui.txtCamName = label;
        ui.btoCams = o;
        o.SetActive(false);
    }

    static void SpeedLabels(SceneObject readout, UiManager ui)
    {
        var labels = readout.GetComponentsInChildren<Label>(true);
        ui.txtSpeed = labels[0];
        ui.txtKm = labels[1];
        // The readout's own gear number follows the gear pips.
        labels[2].sceneObject.AddComponent(new GearDigit { car = ui.car[0] });
    }

    /// <summary>The rev bar and the gear pips.</summary>
    static void LowerHud(SceneObject column, UiManager ui)
    {
        var bar = Theme.Node("RevBar", column.transform);
        Theme.Size(bar.sceneObject, 420, 24);
        Theme.AddImage(bar.sceneObject, Theme.Pill, Theme.Translucent).raycastTarget = false;
        var fillArea = Theme.Node("Fill Area", bar.transform);
        fillArea.Stretch(4, 4, 4, 4);
        var fill = Theme.Node("Fill", fillArea.transform);
        fill.Stretch();
        Theme.AddImage(fill.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        var slider = bar.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 6000;
        slider.interactable = false;
        ui.rpmSlider = slider;

        var pips = Theme.Node("Gear", column.transform);
        Theme.Size(pips.sceneObject, 240, 32);
        var image = Theme.AddImage(pips.sceneObject, null, Color.white, sliced: false);
        image.raycastTarget = false;
        image.preserveAspect = true;
        ui.imgGear = image;
        ui.sptGear = GearSprites();
        ui.interiorLow = column;
    }

    /// <summary>Six pips, the first n lit in amber: one sprite per gear.</summary>
    static Sprite[] GearSprites()
    {
        var sprites = new Sprite[GearCount];
        for (var g = 0; g < GearCount; g++)
        {
            var body = new System.Text.StringBuilder();
            for (var k = 0; k < GearCount; k++)
                body.Append($"<rect x=\"{k * 40 + 2}\" y=\"4\" width=\"34\" height=\"24\" rx=\"8\" fill=\"{(k <= g ? "#FFC708" : "#FFFFFF")}\" fill-opacity=\"{(k <= g ? 1 : 0.25)}\"/>");
            var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 240 32\" width=\"240\" height=\"32\">{body}</svg>";
            sprites[g] = SvgSprites.FromSvg(svg, "race") ?? throw new InvalidOperationException("gear sprite");
        }
        return sprites;
    }

    /// <summary>The cockpit view's readout: speed and revs in one line at the bottom.</summary>
    static void Dashboard(SceneObject panel, UiManager ui)
    {
        var speed = Theme.FillLabel(panel.transform, "000 KM/H", Theme.HeadingSize, FontFace.Heading, Theme.Text, TextAlign.Left);
        speed.rectTransform.offsetMin = new Vector2(32, 0);
        speed.wrap = false;
        speed.allCaps = false;
        var revs = Theme.FillLabel(panel.transform, "0", Theme.HeadingSize, FontFace.Heading, Theme.Amber, TextAlign.Right);
        revs.rectTransform.offsetMax = new Vector2(-32, 0);
        revs.wrap = false;
        ui.txtSpeedPainel = speed;
        ui.txtRPMPainel = revs;
        ui.interiorHi = panel;
    }

    /// <summary>Once the race is decided the finish panel says it all: the lap count, past its end, and the dials go.</summary>
    sealed class FinishLayout : Component
    {
        public UiManager ui = null!;
        SceneObject standing = null!;
        bool done;

        protected internal override void OnStart() => standing = transform.Find("Standing")!.sceneObject;

        protected internal override void OnLateFrame()
        {
            if (done || !ui.isFinished) return;
            done = true;
            standing.SetActive(false);
            ui.speedometer?.SetActive(false);
            ui.interiorLow?.SetActive(false);
            ui.interiorHi?.SetActive(false);
        }
    }

    /// <summary>Keeps the readout's gear box on the car's gear, 1 to 6.</summary>
    sealed class GearDigit : Component
    {
        public CarEngine car = null!;
        Label label = null!;
        int shown = -1;

        protected internal override void OnCreate() => label = GetComponent<Label>()!;

        protected internal override void OnFrame()
        {
            var gear = car._currentGear + 1;
            if (gear == shown) return;
            shown = gear;
            label.text = RaceText.Whole(gear);
        }
    }
}
