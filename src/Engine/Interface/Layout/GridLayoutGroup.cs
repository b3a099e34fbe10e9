/*
 * Measures and places children in a grid of equal cells, without asking what size the children
 * want. Measure reports the grid's wanted size for one axis, and Arrange gives each participating
 * child its cell. Both take the column count from Columns, so a height measured for a width
 * matches the rows placed at that width.
 */
using System.Numerics;

namespace Kerbside.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridConstraint constraint;
    /// <summary>
    /// Not read when the constraint is Flexible; values below 1 count as 1.
    /// </summary>
    public int constraintCount = 2;

    int Count(RectTransform self)
    {
        var n = 0;
        foreach (var child in self.transform.children)
            if (LayoutEngine.Participates(child, out _)) n++;
        return n;
    }

    int Columns(RectTransform self, float width, int n)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: return Math.Max(1, constraintCount);
            // Rounds up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
            case GridConstraint.FixedRowCount: return Math.Max(1, (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                // With no width to fill, the grid is made nearly square: 10 children give 4
                // columns.
                if (width <= 0) return Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)));
                // The last column needs no spacing after it, so one spacing is added before
                // dividing: width 320, cells of 100 and spacing 10 give 330 / 110 = 3. The small
                // extra keeps rounding errors from losing a column that fits exactly.
                return Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
        }
    }

    internal override void Measure(RectTransform self, int axis, float otherSize, out float min, out float preferred, out float flexible)
    {
        var n = Count(self);
        flexible = 0;
        if (axis == 0)
        {
            var cols = constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : Columns(self, 0, n);
            cols = Math.Min(cols, Math.Max(1, n));
            // A flexible grid can wrap down to a single column, so one cell is its minimum width.
            min = padding.horizontal + (constraint == GridConstraint.Flexible ? cellSize.X : cols * cellSize.X + (cols - 1) * spacing.X);
            preferred = padding.horizontal + cols * cellSize.X + (cols - 1) * spacing.X;
            return;
        }
        // The height depends on the column count and so on the width; without a given width the
        // current one is used.
        var width = otherSize > 0 ? otherSize : LayoutEngine.CurrentSize(self, 0);
        var c = Columns(self, width, n);
        var rows = n == 0 ? 0 : (n + c - 1) / c;
        min = preferred = padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange(RectTransform self)
    {
        var size = self.canvasMax - self.canvasMin;
        var n = Count(self);
        if (n == 0) return;
        var cols = Math.Min(Columns(self, size.X, n), n);
        var rows = (n + cols - 1) / cols;
        var used = new Vector2(cols * cellSize.X + (cols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        // The alignment is the share of spare room put before the grid: 60 spare at 0.5 shifts it
        // by 30.
        var start = new Vector2(padding.left + (inner.X - used.X) * AlignmentOn(0), padding.top + (inner.Y - used.Y) * AlignmentOn(1));
        var i = 0;
        foreach (var child in self.transform.children)
        {
            // Children that do not take part use up no index, so they leave no empty cell.
            if (!LayoutEngine.Participates(child, out var rt)) continue;
            var col = i % cols;
            var row = i / cols;
            LayoutEngine.SetChildAlongAxis(rt, 0, start.X + col * (cellSize.X + spacing.X), cellSize.X);
            LayoutEngine.SetChildAlongAxis(rt, 1, start.Y + row * (cellSize.Y + spacing.Y), cellSize.Y);
            i++;
        }
    }
}
