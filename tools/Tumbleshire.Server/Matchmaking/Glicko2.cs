namespace Tumbleshire.Server.Matchmaking;

/// <summary>
/// Glicko-2 ratings: a rating, its deviation (how unsure it is) and a volatility. Each counted
/// match is a rating period of one game for both players. τ is 0.5; a new player starts at
/// 1500 ± 350 with volatility 0.06.
/// </summary>
public static class Glicko2
{
    public const double StartRating = 1500;
    public const double StartDeviation = 350;
    public const double StartVolatility = 0.06;
    public const double Tau = 0.5;
    private const double Scale = 173.7178;
    private const double Epsilon = 0.000001;

    public readonly record struct Rating(double Value, double Deviation, double Volatility);

    public static Rating Start => new(StartRating, StartDeviation, StartVolatility);

    /// <summary>The player's rating after one game against <paramref name="opponent"/>; <paramref name="score"/> 1 win, 0.5 draw, 0 loss.</summary>
    public static Rating Update(Rating player, Rating opponent, double score)
    {
        var mu = (player.Value - StartRating) / Scale;
        var phi = player.Deviation / Scale;
        var muJ = (opponent.Value - StartRating) / Scale;
        var phiJ = opponent.Deviation / Scale;

        var g = 1 / Math.Sqrt(1 + 3 * phiJ * phiJ / (Math.PI * Math.PI));
        var e = 1 / (1 + Math.Exp(-g * (mu - muJ)));
        var v = 1 / (g * g * e * (1 - e));
        var delta = v * g * (score - e);

        var sigma = NewVolatility(phi, player.Volatility, v, delta);
        var phiStar = Math.Sqrt(phi * phi + sigma * sigma);
        var phiNew = 1 / Math.Sqrt(1 / (phiStar * phiStar) + 1 / v);
        var muNew = mu + phiNew * phiNew * g * (score - e);
        return new Rating(Scale * muNew + StartRating, Math.Min(StartDeviation, Scale * phiNew), sigma);
    }

    // Glickman's iteration (the Illinois variant of regula falsi) for the new volatility.
    private static double NewVolatility(double phi, double sigma, double v, double delta)
    {
        var a = Math.Log(sigma * sigma);
        double F(double x)
        {
            var ex = Math.Exp(x);
            var d = phi * phi + v + ex;
            return ex * (delta * delta - phi * phi - v - ex) / (2 * d * d) - (x - a) / (Tau * Tau);
        }

        var lo = a;
        double hi;
        if (delta * delta > phi * phi + v) hi = Math.Log(delta * delta - phi * phi - v);
        else
        {
            var k = 1;
            while (F(a - k * Tau) < 0) k++;
            hi = a - k * Tau;
        }
        double fLo = F(lo), fHi = F(hi);
        for (var i = 0; i < 100 && Math.Abs(hi - lo) > Epsilon; i++)
        {
            var c = lo + (lo - hi) * fLo / (fHi - fLo);
            var fC = F(c);
            if (fC * fHi <= 0)
            {
                lo = hi;
                fLo = fHi;
            }
            else fLo /= 2;
            hi = c;
            fHi = fC;
        }
        return Math.Exp(lo / 2);
    }
}
