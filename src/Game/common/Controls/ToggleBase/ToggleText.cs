/*
 * Show and Hide go through the entries in list order, and each entry writes its own on or off text
 * to its label; an entry without a label is skipped.
 */
using Kerbside.Engine;

namespace _0.FerrowLib.Scripts.Common.ToggleBase;

/// <summary>Sets labels to an on text or an off text.</summary>
public sealed class ToggleText
{
    public sealed class ChangeTxtToggle
    {
        public Label? tmp;
        public string txtOn = "";
        public string txtOff = "";

        public void Show() { if (tmp is not null) tmp.text = txtOn; }
        public void Hide() { if (tmp is not null) tmp.text = txtOff; }
    }

    public List<ChangeTxtToggle> toggles = new();

    public void Show() { foreach (var t in toggles) t.Show(); }
    public void Hide() { foreach (var t in toggles) t.Hide(); }
}
