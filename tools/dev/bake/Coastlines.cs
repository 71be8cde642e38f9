using System.Text.Json;

namespace Parvaz.Dev;

/// <summary>
/// The land of the world as rings of longitude and latitude, read from a coastline topology: shared arcs stored as
/// whole-number steps that are summed and scaled back to degrees, and rings that name their arcs (a negative index
/// walks an arc backwards).
/// </summary>
public static class Coastlines
{
    public static List<(double Lon, double Lat)[]> Rings(string topologyFile)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(topologyFile));
        var root = doc.RootElement;
        var transform = root.GetProperty("transform");
        double sx = transform.GetProperty("scale")[0].GetDouble(), sy = transform.GetProperty("scale")[1].GetDouble();
        double tx = transform.GetProperty("translate")[0].GetDouble(), ty = transform.GetProperty("translate")[1].GetDouble();
        var arcs = new List<(double, double)[]>();
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            var points = new List<(double, double)>();
            long x = 0, y = 0;
            foreach (var p in arc.EnumerateArray())
            {
                x += p[0].GetInt64();
                y += p[1].GetInt64();
                points.Add((x * sx + tx, y * sy + ty));
            }
            arcs.Add([.. points]);
        }
        var rings = new List<(double, double)[]>();
        foreach (var obj in root.GetProperty("objects").EnumerateObject())
            foreach (var geometry in obj.Value.GetProperty("geometries").EnumerateArray())
            {
                var type = geometry.GetProperty("type").GetString();
                var polygons = geometry.GetProperty("arcs");
                if (type == "Polygon") AddPolygon(polygons, arcs, rings);
                else if (type == "MultiPolygon") foreach (var polygon in polygons.EnumerateArray()) AddPolygon(polygon, arcs, rings);
            }
        return rings;
    }

    static void AddPolygon(JsonElement polygon, List<(double, double)[]> arcs, List<(double, double)[]> rings)
    {
        foreach (var ring in polygon.EnumerateArray())
        {
            var points = new List<(double, double)>();
            foreach (var index in ring.EnumerateArray())
            {
                int i = index.GetInt32();
                var arc = i >= 0 ? arcs[i] : arcs[~i].Reverse().ToArray();
                // Each arc after the first starts where the last one ended.
                points.AddRange(points.Count == 0 ? arc : arc.Skip(1));
            }
            rings.Add([.. points]);
        }
    }

    /// <summary>
    /// Fills the land into a mask of a picture, pixel centres tested by crossings along each row, so holes (lakes,
    /// inland seas) stay water.
    /// </summary>
    public static bool[] Mask(List<(double Lon, double Lat)[]> rings, int width, int height, Func<double, double, (double X, double Y)> project)
    {
        var mask = new bool[width * height];
        var edges = new List<(double X0, double Y0, double X1, double Y1)>();
        void Edge((double X, double Y) a, (double X, double Y) b)
        {
            if (a.Y != b.Y) edges.Add((a.X, a.Y, b.X, b.Y));
        }
        foreach (var ring in rings)
        {
            // A shore that steps across the date line would cut the whole width; it is closed along the line instead.
            var steps = new List<double>();
            for (int i = 0; i < ring.Length; i++)
            {
                var (lon0, lat0) = ring[i];
                var (lon1, lat1) = ring[(i + 1) % ring.Length];
                if (Math.Abs(lon1 - lon0) <= 180.0)
                {
                    Edge(project(lon0, lat0), project(lon1, lat1));
                    continue;
                }
                double unwrapped = lon1 + (lon1 < lon0 ? 360.0 : -360.0), line = lon0 > 0 ? 180.0 : -180.0;
                // A step from one side of the line to the other, standing on both, crosses where it stands.
                double lat = Math.Abs(lon0) == 180.0 ? lat0 : lat0 + (line - lon0) / (unwrapped - lon0) * (lat1 - lat0);
                Edge(project(lon0, lat0), project(line, lat));
                Edge(project(-line, lat), project(lon1, lat1));
                steps.Add(lat);
            }
            // Steps pair up along the line; a ring round a pole closes over it.
            if (steps.Count % 2 == 1) steps.Add(steps[^1] > 0 ? 90.0 : -90.0);
            for (int k = 0; k + 1 < steps.Count; k += 2)
            {
                Edge(project(180.0, steps[k]), project(180.0, steps[k + 1]));
                Edge(project(-180.0, steps[k]), project(-180.0, steps[k + 1]));
            }
        }
        Parallel.For(0, height, row =>
        {
            double y = row + 0.5;
            var crossings = new List<double>();
            foreach (var e in edges)
            {
                if ((y < e.Y0) == (y < e.Y1)) continue;
                crossings.Add(e.X0 + (y - e.Y0) / (e.Y1 - e.Y0) * (e.X1 - e.X0));
            }
            crossings.Sort();
            for (int k = 0; k + 1 < crossings.Count; k += 2)
            {
                int from = Math.Max(0, (int)Math.Ceiling(crossings[k] - 0.5)), to = Math.Min(width - 1, (int)Math.Floor(crossings[k + 1] - 0.5));
                for (int x = from; x <= to; x++) mask[row * width + x] = true;
            }
        });
        return mask;
    }
}
