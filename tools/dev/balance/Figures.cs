/*
 * Boils the measurements of single sorties down to named figures, each a share of sorties, a
 * median of pooled values or a ratio of totals; failed sorties count in none of them.
 */
namespace Parvaz.Dev.Balance;

/// <summary>The figures of the balance, worked out from what every seed of every sortie measured.</summary>
public static class Figures
{
    /// <summary>
    /// Runs only as the caller enumerates it, so the results must be complete by then.
    /// </summary>
    public static IEnumerable<(string, double)> From(IReadOnlyList<Sorties.Result> results)
    {
        List<Sorties.Result> Of(string name) => [.. results.Where(r => r.Name == name && !r.Failed)];
        var career = Of("career");
        var best = Of("best");
        yield return ("starter_clears_wave3_pct", Percent(career, "cleared_wave3"));
        yield return ("starter_down_by_wave12_pct", Percent(career, "down_by_wave12"));
        yield return ("best_reaches_wave25_pct", Percent(best, "best_reaches_wave25"));
        yield return ("passive_survival_s", Median(Of("passive").SelectMany(r => r.All("passive_survival"))));
        yield return ("first_lock_s", Median(career.Concat(best).SelectMany(r => r.All("first_lock"))));
        var missiles = Of("missiles");
        double fired = missiles.Sum(r => r.All("missiles_fired").Sum());
        // Summed before dividing, so sorties hitting 1 of 2 and 3 of 10 give 33.3, not the mean of
        // 40.
        yield return ("missile_hit_pct", fired > 0 ? 100 * missiles.Sum(r => r.All("missiles_hit").Sum()) / fired : 0);
        yield return ("missions_to_second_fighter", Median(career.SelectMany(r => r.All("missions_to_second_fighter"))));
    }

    /// <summary>The share of the sorties, in percent, whose one value of this name is 1.</summary>
    static double Percent(List<Sorties.Result> results, string key) =>
        results.Count == 0 ? 0 : 100.0 * results.Count(r => r.All(key).FirstOrDefault() >= 1) / results.Count;

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // No values, as when every sortie of a name failed, gives NaN, where Percent gives 0.
        if (sorted.Length == 0) return double.NaN;
        int mid = sorted.Length / 2;
        // Four values make mid 2, so sorted[1] and sorted[2] are averaged.
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
