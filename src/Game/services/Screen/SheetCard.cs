using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Game.Services;

/// <summary>A sheet of the platform (the consent form, the store review) over the game, answered by one of its buttons.</summary>
sealed class SheetCard : Component
{
    SystemSheet sheet = null!;
    bool answered;

    public static void Open(SystemSheet sheet)
    {
        if (sheet.isAnswered) return;
        GameHold.Begin();
        var root = AdScreen.Overlay("Sheet", AdScreen.FullScreenOrder + 1);
        var card = root.AddComponent<SheetCard>();
        card.sheet = sheet;
        var scrim = Theme.Node("Scrim", root.transform);
        scrim.Stretch();
        Theme.AddImage(scrim.sceneObject, null, Theme.Scrim).raycastTarget = true;

        // A sheet stands over whatever screen asked for it: its panel is nearly opaque, so that screen's words do not
        // read through it.
        var panel = new Panel("Sheet panel") { at = Place.Center, size = new Vector2(1040, 0), fit = true, spacing = 24, padding = 48, color = Theme.Ink.WithAlpha(0.97f) };
        panel.Add(new Title(sheet.title));
        panel.Add(new Body(sheet.body) { size = new Vector2(944, 0) });
        var row = new Row { spacing = Theme.Gap, size = new Vector2(944, Theme.ButtonHeight) };
        for (var i = 0; i < sheet.buttons.Count; i++)
        {
            var button = i;
            ButtonWidget b = i == 0
                ? new PrimaryButton(sheet.buttons[i], () => card.Answer(button))
                : new SecondaryButton(sheet.buttons[i], () => card.Answer(button));
            row.Add(b);
        }
        panel.Add(row);
        panel.Build(root.transform);
    }

    void Answer(int button)
    {
        if (answered) return;
        answered = true;
        GameHold.End();
        sheet.Answer(button);
        SceneObject.Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (answered) return;
        answered = true;
        GameHold.End();
        sheet.Answer(sheet.buttons.Count - 1);
    }
}
