using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Which control an arrow leads to: the nearest one that lies in that direction, where a step
/// sideways costs more than a step ahead, and one that shares the row (or column) wins over one
/// that does not.
/// </summary>
public static class SpatialNavigation
{
    private const float SidewaysWeight = 3f;
    private const float OutOfLinePenalty = 10_000f;

    /// <summary>The index of the best rectangle from <paramref name="from"/> in that direction, or -1.</summary>
    public static int Next(RectF from, NavCommand direction, IReadOnlyList<RectF> candidates)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var to = candidates[i];
            if (to == from) continue;
            if (!Score(from, to, direction, out var score) || score >= bestScore) continue;
            best = i;
            bestScore = score;
        }
        return best;
    }

    private static bool Score(RectF from, RectF to, NavCommand direction, out float score)
    {
        score = 0;
        var a = from.Center;
        var b = to.Center;
        float ahead, sideways;
        bool inLine;
        switch (direction)
        {
            case NavCommand.Up:
                ahead = from.Y - to.Bottom; sideways = MathF.Abs(b.X - a.X);
                inLine = Overlap(from.X, from.Right, to.X, to.Right);
                if (b.Y >= a.Y) return false;
                break;
            case NavCommand.Down:
                ahead = to.Y - from.Bottom; sideways = MathF.Abs(b.X - a.X);
                inLine = Overlap(from.X, from.Right, to.X, to.Right);
                if (b.Y <= a.Y) return false;
                break;
            case NavCommand.Left:
                ahead = from.X - to.Right; sideways = MathF.Abs(b.Y - a.Y);
                inLine = Overlap(from.Y, from.Bottom, to.Y, to.Bottom);
                if (b.X >= a.X) return false;
                break;
            case NavCommand.Right:
                ahead = to.X - from.Right; sideways = MathF.Abs(b.Y - a.Y);
                inLine = Overlap(from.Y, from.Bottom, to.Y, to.Bottom);
                if (b.X <= a.X) return false;
                break;
            default:
                return false;
        }
        score = MathF.Max(0, ahead) + SidewaysWeight * sideways + (inLine ? 0 : OutOfLinePenalty);
        return true;
    }

    private static bool Overlap(float a0, float a1, float b0, float b1) => a0 < b1 && b0 < a1;

    /// <summary>The first rectangle in reading order (top row first, then left to right), or -1.</summary>
    public static int First(IReadOnlyList<RectF> candidates)
    {
        var best = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (best < 0) { best = i; continue; }
            var c = candidates[i];
            var b = candidates[best];
            var sameRow = MathF.Abs(c.Center.Y - b.Center.Y) < MathF.Min(c.Height, b.Height) / 2;
            if (sameRow ? c.X < b.X : c.Center.Y < b.Center.Y) best = i;
        }
        return best;
    }

    /// <summary>A rectangle grown by <paramref name="d"/> on every side.</summary>
    public static RectF Grow(RectF r, float d) => new(r.X - d, r.Y - d, r.Width + 2 * d, r.Height + 2 * d);
}
