/*
 * Checks the terrain's meshes and the choice among their levels of detail, from single chunks up
 * to a terrain attached to a world. Most tests cut the same rough 3 × 3 chunk tile, either
 * directly through ChunkMeshBuilder or through TerrainBuild.Prepare followed by Attach, then call
 * ChooseLods with an eye position and inspect which renderers are on and what they show. Later
 * tests follow levels that are made on a worker, let go and disposed, so they poll with a time
 * limit where the moment of completion is open. The last one covers the ring of far ground around
 * the tiles.
 */
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Graphics;

public class TerrainMeshTests
{
    /// <summary>
    /// Each level halves the cells a side: 16, 8, 4, 2, which is 17, 9, 5 and 3 nodes. Cells must
    /// stay divisible by 2 to the power Lods - 1 for the counts below to hold.
    /// </summary>
    const int Cells = 16, Lods = 4;

    // Rough ground, 49 nodes a side: 3 × 3 chunks of 16 cells.
    static readonly HeightField Rough = new HeightField(49, 49, Vector2.Zero, new Vector2(480f)).Fill((x, z) =>
        new Noise(3).Ridged(x / 150f, z / 150f, new Octaves(3)) * 120f);

    /// <summary>
    /// Takes chunk coordinates and passes the first node's column and row, so neighbours start 16
    /// nodes apart and share the node line between them.
    /// </summary>
    static TerrainChunk Chunk(int cx, int cz) => ChunkMeshBuilder.Build(Rough, cx * Cells, cz * Cells, Cells, Lods);

    /// <summary>The surface vertices (skirts left out) on one side of a chunk's mesh, sorted along the edge.</summary>
    static List<Vector3> Edge(Mesh mesh, Func<Vector3, bool> onEdge, Func<Vector3, float> along) =>
        [.. mesh.Positions.Where(p => onEdge(p) && IsSurface(p)).OrderBy(along)];

    /// <summary>
    /// Tells surface from skirt by height alone: a surface vertex sits on a node of the field at
    /// any level, while a skirt vertex hangs below it. This works only while the skirt depth is
    /// more than 0.001.
    /// </summary>
    static bool IsSurface(Vector3 p) => Rough.SampleHeight(p.X, p.Z) - p.Y < 1e-3f;

    [Fact]
    public void NeighboursAtTheSameLevelShareTheirEdgeExactly()
    {
        var left = Chunk(0, 1);
        var right = Chunk(1, 1);
        // Both chunks touch the line x = 160, the right side of one and the left side of the
        // other.
        float x = Cells * Rough.CellX;
        for (int lod = 0; lod < Lods; lod++)
        {
            var a = Edge(left.Lods[lod], p => MathF.Abs(p.X - x) < 1e-3f, p => p.Z);
            var b = Edge(right.Lods[lod], p => MathF.Abs(p.X - x) < 1e-3f, p => p.Z);
            Assert.Equal((Cells >> lod) + 1, a.Count);
            // The lists are compared without a tolerance, because even a tiny difference between
            // the two edges could show as a crack.
            Assert.Equal(a, b);
        }
    }

    [Fact]
    public void SkirtsHangBelowEveryEdgeDeeperThanAnyNeighboursGap()
    {
        // The middle chunk is used because it has a neighbour on each of its four sides.
        var chunk = Chunk(1, 1);
        for (int lod = 0; lod < Lods; lod++)
        {
            var mesh = chunk.Lods[lod];
            int surface = mesh.Positions.Count(p => IsSurface(p));
            int nodes = (Cells >> lod) + 1;
            Assert.Equal(nodes * nodes, surface);
            // Every edge vertex has a twin straight below it, by the skirt depth.
            var below = mesh.Positions.Where(p => !IsSurface(p)).ToList();
            // Each side has its own row of skirt vertices, so corners count twice: 4 × 17 = 68 at
            // the finest level, not 64.
            Assert.Equal(4 * nodes, below.Count);
            Assert.All(below, p => Assert.Equal(Rough.SampleHeight(p.X, p.Z) - chunk.SkirtDepth, p.Y, 3));
        }
        // A neighbour at the coarsest level misses this chunk's finest edge by less than the skirt hangs.
        Assert.True(chunk.SkirtDepth > chunk.Errors[^1]);
        // On flat ground the errors would be zero and the comparison above would prove nothing
        // about gaps.
        Assert.True(chunk.Errors[^1] > 0f);
    }

    [Fact]
    public void CoarserLevelsHaveFewerTrianglesAndErrorsThatNeverFall()
    {
        var chunk = Chunk(0, 0);
        // The finest level keeps each node of the field, so it has nothing to be wrong about.
        Assert.Equal(0f, chunk.Errors[0]);
        for (int lod = 1; lod < Lods; lod++)
        {
            Assert.True(chunk.Lods[lod].Indices.Length < chunk.Lods[lod - 1].Indices.Length);
            Assert.True(chunk.Errors[lod] >= chunk.Errors[lod - 1]);
        }
    }

    [Fact]
    public void TrianglesFaceUpAndSkirtsFaceOutOfTheirChunk()
    {
        var chunk = Chunk(1, 1);
        var centre = (chunk.Bounds.Min + chunk.Bounds.Max) * 0.5f;
        for (int lod = 0; lod < Lods; lod++)
        {
            var mesh = chunk.Lods[lod];
            // Two triangles of three indices per cell: 16 × 16 × 6 = 1536 at level 0, followed by
            // 4 × 16 × 6 = 384 for the skirts. The loop relies on the surface indices coming
            // first.
            int surface = (Cells >> lod) * (Cells >> lod) * 6;
            Assert.Equal(surface + 4 * (Cells >> lod) * 6, mesh.Indices.Length);
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Positions[mesh.Indices[i]];
                var b = mesh.Positions[mesh.Indices[i + 1]];
                var c = mesh.Positions[mesh.Indices[i + 2]];
                // The cross product follows the winding order, so its sign shows which side of the
                // triangle is the front.
                var face = Vector3.Cross(b - a, c - a);
                if (i < surface) Assert.True(face.Y > 0f);
                else
                {
                    // Only x and z are compared: a skirt hangs straight down, so its facing is
                    // horizontal, and a positive dot product with the way out from the centre
                    // means it faces outward.
                    var away = (a + b + c) / 3f - centre;
                    Assert.True(face.X * away.X + face.Z * away.Z > 0f, $"skirt face {i / 3} at {a} turns inward");
                }
            }
        }
    }

    [Fact]
    public void LevelsMadeWithTheTerrainAreOnlyBoxesUntilReadAndTheBoxesHoldWhatTheyBecome()
    {
        // Grids of 9 nodes a side or fewer are made with the terrain: every level but the finest.
        var chunk = ChunkMeshBuilder.Build(Rough, Cells, Cells, Cells, Lods, madeAheadNodes: 9);
        for (int lod = 1; lod < Lods; lod++)
        {
            var mesh = chunk.Lods[lod];
            Assert.False(mesh.IsMade);
            // The box is taken before Positions is read, since that read makes the mesh. Checking
            // it afterwards shows that the early box was already large enough.
            var box = mesh.Bounds;
            // Surface nodes plus four skirt rows: 81 + 36 = 117 at level 1, 45 at level 2 and 21
            // at level 3.
            Assert.Equal(((Cells >> lod) + 1) * ((Cells >> lod) + 1) + 4 * ((Cells >> lod) + 1), mesh.Positions.Length);
            Assert.True(mesh.IsMade);
            // Clamping leaves a point unchanged only if it already lies in the box, so equality is
            // the containment test.
            Assert.All(mesh.Positions, p => Assert.True(Vector3.Clamp(p, box.Min, box.Max) == p, $"{p} lies outside {box}"));
        }
    }

    [Fact]
    public void PixelErrorAndMaximumLevelDriveTheChoice()
    {
        var chunk = Chunk(1, 1);
        const float pixelsPerUnit = 600f;
        // At distance 10, 5 pixels cover 10 × 5 / 600 ≈ 0.08 units of error, which only the finest
        // level meets. At a million they cover about 8333 units, so the coarsest passes.
        Assert.Equal(0, chunk.ChooseLod(10f, pixelsPerUnit, 5f, finest: 0));
        Assert.Equal(Lods - 1, chunk.ChooseLod(1e6f, pixelsPerUnit, 5f, finest: 0));
        // A looser pixel error allows a coarser level at the same distance.
        float middle = chunk.Errors[2] * pixelsPerUnit / 5f;
        // At this distance level 2's error spans 5 pixels: an error of 2 units would give 2 × 600
        // / 5 = 240. The same error is only a quarter of the looser limit of 20.
        int strict = chunk.ChooseLod(middle, pixelsPerUnit, 5f, 0);
        int loose = chunk.ChooseLod(middle, pixelsPerUnit, 20f, 0);
        Assert.True(loose > strict);
        // The maximum level keeps even a close chunk coarse.
        Assert.Equal(2, chunk.ChooseLod(10f, pixelsPerUnit, 5f, finest: 2));
    }

    [Fact]
    public void AnAttachedTerrainPicksLevelsFromTheCamerasDistance()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Level");
        var camera = scene.Add(new SceneObject("Camera")).AddComponent<Camera>();
        camera.Object.Position = new Vector3(0f, 200f, 0f);
        var terrain = scene.Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 50f;
        // Every frame chooses, so that each change below shows on the next one.
        terrain.FramesPerChoice = 1;
        // Prepare does its work without a world and has brought the progress to 1 when it returns;
        // only Attach creates the objects for the chunks.
        var progress = new LoadProgress();
        var build = TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], null, progress, chunkCells: Cells, lodCount: Lods);
        Assert.Equal(1f, progress.Value);
        terrain.Attach(build);
        Assert.Equal(9, terrain.Object.Children[0].Children.Count);

        world.Frame(0.02);
        // Chunks are numbered row by row, so 0 is the corner at the origin, under the camera, and
        // 8 is the opposite corner.
        var levels = terrain.LevelsOf(0);
        // The chunk under the camera is finer than the far corner's.
        Assert.True(levels[0] < levels[8], $"near {levels[0]}, far {levels[8]}, errors {string.Join(",", build.Chunks[0][8].Errors)}");
        var renderer = terrain.Object.Children[0].Children[8].GetComponent<MeshRenderer>()!;
        // The renderer must hold the very mesh of the chosen level, not an equal one.
        Assert.Same(build.Chunks[0][8].Lods[levels[8]], renderer.Mesh);
        Assert.Same(terrain.Tiles[0].Material, renderer.Material);

        // MaximumLod is the finest level allowed, so setting it to the coarsest leaves a single
        // choice for each chunk, however near.
        terrain.MaximumLod = Lods - 1;
        world.Frame(0.02);
        Assert.All(terrain.LevelsOf(0), l => Assert.Equal(Lods - 1, l));

        // Opening up the full range again lets the moving eye change the levels, so the allocation
        // count covers real switches and not just repeated identical choices.
        terrain.MaximumLod = 0;
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 50; i++) terrain.ChooseLods(new Vector3(i * 10f, 150f, 0f), 60f, 720f);
        }));
    }

    [Fact]
    public void BlocksDrawFarGroundTogetherAndEveryChunkIsDrawnOnceAtNoCoarserALevel()
    {
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Level");
        var terrain = scene.Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 50f;
        var build = TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], chunkCells: Cells, lodCount: Lods);
        terrain.Attach(build);
        // The 2 × 2 blocks start at chunks (0, 0), (2, 0) and (0, 2) and hold 4, 2 and 2 chunks.
        // The one at (2, 2) would hold a single chunk and is left out.
        var blocks = build.Blocks[0];
        // 3 × 3 chunks: one block of 4 (cut to the tile) and the 2 × 2 blocks that hold more than one chunk.
        Assert.Equal([4, 2, 2, 2], blocks.Select(b => b.Span));
        // Every grid of the same size shares its triangles.
        Assert.Same(build.Chunks[0][0].Lods[1].Indices, build.Chunks[0][4].Lods[1].Indices);
        // Renderers are matched to blocks and chunks by position in these arrays, so the children
        // must stay in the order of build.Blocks[0] and build.Chunks[0].
        var blockRenderers = terrain.Object.Find("Tile 0 Blocks")!.Children.Select(c => c.GetComponent<MeshRenderer>()!).ToArray();
        var chunkRenderers = terrain.Object.Children[0].Children.Select(c => c.GetComponent<MeshRenderer>()!).ToArray();

        foreach (var (eye, wholeBlock) in new[] { (new Vector3(240f, 5000f, 240f), true), (new Vector3(0f, 150f, 0f), false) })
        {
            terrain.ChooseLods(eye, 60f, 720f);
            Assert.Equal(wholeBlock, blockRenderers[0].Enabled);
            for (int k = 0; k < chunkRenderers.Length; k++)
            {
                int column = k % 3, row = k / 3;
                // Collects the enabled blocks whose square of chunks covers this one.
                var drawing = blocks.Where((b, i) => blockRenderers[i].Enabled && column >= b.Column && column < b.Column + b.Span
                                                     && row >= b.Row && row < b.Row + b.Span).ToArray();
                // A sum of 0 would be a hole in the ground and 2 would be the same ground drawn
                // twice.
                Assert.Equal(1, drawing.Length + (chunkRenderers[k].Enabled ? 1 : 0));
                // A block's meshes begin at its FirstLevel, so the place in its Lods has to be
                // shifted: the second mesh of a block with FirstLevel 1 is level 2.
                int drawn = chunkRenderers[k].Enabled ? terrain.LevelsOf(0)[k]
                    : Array.IndexOf([.. drawing[0].Lods], blockRenderers[Array.IndexOf(blocks, drawing[0])].Mesh) + drawing[0].FirstLevel;
                // LevelsOf still tells what the chunk itself asked for while a block draws it,
                // which makes it the upper limit here.
                Assert.InRange(drawn, drawing.Length > 0 ? drawing[0].FirstLevel : 0, terrain.LevelsOf(0)[k]);
            }
        }
    }

    [Fact]
    public void SkirtsAreLeftOutOnlyWhereTheGroundBeyondMeetsTheEdgeNodeForNode()
    {
        var world = new World { ThrowOnStepError = true };
        var terrain = world.NewScene("Level").Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 50f;
        terrain.Attach(TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], chunkCells: Cells, lodCount: Lods));
        var renderers = terrain.Object.GetComponentsInChildren<MeshRenderer>();
        float rim = Rough.Size.X;
        int leftOut = 0;
        // From near a corner the levels differ from chunk to chunk; from high above, with no blocks, all chunks are alike.
        foreach (var (eye, slack) in new[] { (new Vector3(0f, 150f, 0f), 0.15f), (new Vector3(240f, 5000f, 240f), -1f) })
        {
            (terrain.BlockSlack, terrain.TrianglesPerDraw) = (slack, 0);
            terrain.ChooseLods(eye, 60f, 720f);
            var drawn = renderers.Where(r => r.Enabled).ToList();
            foreach (var r in drawn)
            {
                var mesh = r.Mesh!;
                // A skirt that is left out keeps its vertices in the mesh; only its run of indices
                // is missing from Ranges. So the vertices actually drawn are gathered through the
                // ranges.
                var triangles = r.Ranges!.SelectMany(range => mesh.Indices.Skip(range.First).Take(range.Count)).ToHashSet();
                var surface = mesh.Positions.Where(IsSurface).ToList();
                // The surface extent gives the four sides, whether the renderer shows a chunk or a
                // block.
                float x0 = surface.Min(p => p.X), x1 = surface.Max(p => p.X), z0 = surface.Min(p => p.Z), z1 = surface.Max(p => p.Z);
                foreach (var (line, onX) in new[] { (x0, true), (x1, true), (z0, false), (z1, false) })
                {
                    bool On(Vector3 p) => MathF.Abs((onX ? p.X : p.Z) - line) < 1e-3f;
                    // The line of a side runs on across the tile, so neighbours' vertices are kept
                    // only along this mesh's own stretch of it.
                    bool Within(Vector3 p) => onX ? p.Z >= z0 - 1e-3f && p.Z <= z1 + 1e-3f : p.X >= x0 - 1e-3f && p.X <= x1 + 1e-3f;
                    // One of x and z is constant along a side, so their sum sorts the vertices
                    // along it for either direction.
                    var mine = surface.Where(On).OrderBy(p => p.X + p.Z).ToList();
                    // Two neighbours that meet along this side both bring their shared corner
                    // vertex, which Distinct reduces to one before the sequences are compared.
                    var theirs = drawn.Where(o => o != r).SelectMany(o => o.Mesh!.Positions.Where(p => IsSurface(p) && On(p) && Within(p)))
                        .Distinct().OrderBy(p => p.X + p.Z).ToList();
                    bool skirted = triangles.Any(i => !IsSurface(mesh.Positions[i]) && On(mesh.Positions[i]));
                    bool atRim = line < 1e-3f || line > rim - 1e-3f;
                    // Skirts must stay at the tile's rim, where no other mesh continues, and
                    // wherever the two sides differ by even one node, as with 17 nodes against 9.
                    if (atRim || !mine.SequenceEqual(theirs)) Assert.True(skirted, $"{r.Object.Name} has no skirt at {(onX ? "x" : "z")} = {line}");
                    else if (!skirted) leftOut++;
                }
            }
        }
        // Without this, a terrain that drew each skirt all the time would pass.
        Assert.True(leftOut > 0);
    }

    [Fact]
    public void GroundSeenFromAboveMayBeCoarserThanGroundSeenAlongItsSlopeAtTheSameDistance()
    {
        var world = new World { ThrowOnStepError = true };
        var terrain = world.NewScene("Level").Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 2f;
        var build = TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], chunkCells: Cells, lodCount: Lods);
        terrain.Attach(build);
        var box = build.Chunks[0][4].Bounds;
        // Both eyes are 1200 from the middle chunk's box, one over its top and one beside its +x
        // face, so only the direction of view differs. A height error is foreshortened from above
        // and shows in full from the side.
        float gap = 1200f;
        terrain.ChooseLods(new Vector3(box.Center.X, box.Max.Y + gap, box.Center.Z), 60f, 720f);
        int above = terrain.LevelsOf(0)[4];
        terrain.ChooseLods(new Vector3(box.Max.X + gap, box.Center.Y, box.Center.Z), 60f, 720f);
        int beside = terrain.LevelsOf(0)[4];
        Assert.True(above > beside, $"above {above}, beside {beside}");
    }

    [Fact]
    public void ABlockIsLeftToItsChunksWhenItWouldDrawMuchMoreThanThey()
    {
        var world = new World { ThrowOnStepError = true };
        var terrain = world.NewScene("Level").Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 60f;
        var build = TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], chunkCells: Cells, lodCount: Lods);
        terrain.Attach(build);
        var renderers = terrain.Object.GetComponentsInChildren<MeshRenderer>();
        // Over one edge, the chunks ask for levels from 1 to 3: a block would draw all of them at 1.
        var eye = new Vector3(240f, 300f, 20f);
        var drawn = new List<(int Blocks, int Triangles)>();
        // A large slack, a small one with draws costing nothing, and the small one with draws costing dearly.
        foreach (var (slack, perDraw) in new[] { (100f, 0), (0.15f, 0), (0.15f, 100_000) })
        {
            terrain.BlockSlack = slack;
            terrain.TrianglesPerDraw = perDraw;
            terrain.ChooseLods(eye, 60f, 720f);
            var on = renderers.Where(r => r.Enabled).ToList();
            // Counts the enabled block renderers by name and sums whole meshes, skirts included,
            // as the measure of what is drawn.
            drawn.Add((on.Count(r => r.Object.Name.StartsWith("Block", StringComparison.Ordinal)), on.Sum(r => r.Mesh!.Indices.Length / 3)));
        }
        Assert.True(drawn[0].Blocks > drawn[1].Blocks, $"{drawn[0]} against {drawn[1]}");
        Assert.True(drawn[0].Triangles > drawn[1].Triangles, $"{drawn[0]} against {drawn[1]}");
        // A chunk at its finest has 1920 / 3 = 640 triangles and the whole tile 5760, so at
        // 100,000 per draw saving one draw outweighs any extra triangles. The small slack then
        // gives the same picture as the large one.
        Assert.Equal(drawn[0], drawn[2]);
    }

    [Fact]
    public void FineLevelsAreMadeWhenTheCameraComesNearAndLetGoWhenItLeaves()
    {
        // Grids of more than 9 nodes a side wait: level 0 of every chunk, level 1 of the blocks.
        var build = TerrainBuild.Prepare([new TerrainTile(Rough, Vector3.Zero)], chunkCells: Cells, lodCount: Lods, madeAheadNodes: 9);
        // Level 0 has 17 nodes a side and waits; level 1 has exactly 9 and is made ahead, so it is
        // the first one always at hand.
        Assert.All(build.Chunks[0], c => Assert.Equal((1, 0), (c.Lods.FirstMadeAhead, c.Lods.MadeOnDemand)));
        var world = new World { ThrowOnStepError = true };
        var terrain = world.NewScene("Level").Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.PixelError = 4f;
        terrain.MakeAhead = 100f;
        terrain.Attach(build);
        var chunk = build.Chunks[0][0];
        var renderer = terrain.Object.Children[0].Children[0].GetComponent<MeshRenderer>()!;
        var near = new Vector3(5f, 120f, 5f);
        var far = new Vector3(240f, 12000f, 240f);

        // The first picture is whole at once: what it wants close by is made on the spot.
        terrain.ChooseLods(near, 60f, 720f);
        Assert.Equal(0, terrain.LevelsOf(0)[0]);
        Assert.Same(chunk.Lods[0], renderer.Mesh);

        // Far off, the fine level is let go, and nothing of the ground keeps one.
        var fine = chunk.Lods[0];
        terrain.ChooseLods(far, 60f, 720f);
        // The old mesh was kept in a variable before leaving, because asking the chunk for level 0
        // again could hand back a different one.
        Assert.True(fine.IsDisposed);
        Assert.All(build.Chunks[0], c => Assert.Equal(0, c.Lods.MadeOnDemand));
        Assert.All(build.Blocks[0], b => Assert.Equal(0, b.Lods.MadeOnDemand));

        // Flown back, it is made on a worker; until then a coarser level stands in, never a hole.
        for (var eye = far; eye.Y > near.Y; eye.Y -= 90f) terrain.ChooseLods(eye, 60f, 720f);
        // The descent takes 132 steps of 90 from 12000 to 120, so this call continues a smooth
        // flight and does not count as a jump.
        terrain.ChooseLods(near, 60f, 720f);
        // Either result is right, depending on whether the worker has finished: level 0 if so,
        // otherwise level 1, which was made ahead.
        Assert.InRange(terrain.LevelsOf(0)[0], 0, 1);
        Assert.False(renderer.Mesh!.IsDisposed);
        // ChooseLods is called on each try because a finished level reaches the renderer only when
        // the terrain chooses again.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            terrain.ChooseLods(near, 60f, 720f);
            return terrain.LevelsOf(0)[0] == 0;
        }, TimeSpan.FromSeconds(20)));
        Assert.Same(chunk.Lods[0], renderer.Mesh);
        // The first mesh was disposed on leaving, so the level must have been made anew.
        Assert.NotSame(fine, renderer.Mesh);

        // A jump, as when a flight begins somewhere else, is whole at once again.
        terrain.ChooseLods(far, 60f, 720f);
        terrain.ChooseLods(near, 60f, 720f);
        Assert.Equal(0, terrain.LevelsOf(0)[0]);
    }

    [Fact]
    public void ALevelMadeForACameraThatTurnedAwayBeforeWantingItIsLetGoOnceMade()
    {
        var recycled = new List<Mesh>();
        using var made = new ManualResetEventSlim();
        // Stands in for the level maker and signals from within it, so the test knows the worker
        // is past the building of level 0 though the result may not be handed over yet.
        Mesh Make(int level)
        {
            var mesh = Chunk(0, 0).Lods[level];
            if (level == 0) made.Set();
            return mesh;
        }
        var lods = new LodMeshes([8, 2], firstMadeAhead: 1, Make, recycled.Add);
        // Want only starts the work. Waiting for the signal before releasing makes sure the level
        // is already being made and cannot simply be dropped from a queue.
        lods.Want(0);
        made.Wait();

        // Release is repeated because the signal comes before Make returns: an early call may find
        // no finished mesh to let go.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            lods.Release(1);
            return recycled.Count == 1;
        }, TimeSpan.FromSeconds(20)));
        Assert.True(recycled[0].IsDisposed);
        Assert.Equal(0, lods.MadeOnDemand);
        Assert.False(lods.IsReady(0));
    }

    [Fact]
    public void UnloadedGroundHandsOnTheArraysOfLevelsNeverDrawnAndMakesNoneForIt()
    {
        // Level 0 (17 nodes a side) waits to be wanted; the coarser ones are boxes until first drawn.
        var chunk = ChunkMeshBuilder.Build(Rough, 0, 0, Cells, Lods, madeAheadNodes: 9);
        var lods = chunk.Lods;
        lods.Want(0);
        // Waiting for IsReady first means that the mesh fetched next is the one the worker made.
        Assert.True(SpinWait.SpinUntil(() => lods.IsReady(0), TimeSpan.FromSeconds(20)));
        var fine = lods[0];
        var coarse = lods[1];
        Assert.Equal(17 * 17 + 4 * 17, fine.Positions.Length);
        // Fetching a level from the list does not make it; only reading its arrays does.
        Assert.False(coarse.IsMade);

        lods.Dispose();
        Assert.True(fine.IsDisposed);
        // The arrays have been handed on, so the disposed mesh must no longer hold them, or later
        // ground could overwrite data still reachable here.
        Assert.Empty(fine.Positions);
        // Disposing must not read the arrays of a level that is still a box, since that would
        // build it only to throw it away.
        Assert.False(coarse.IsMade);
    }

    [Fact]
    public void TheFarRingLeavesAHoleForTheTilesAndMeetsItsRim()
    {
        var holeMin = new Vector2(-100f, -100f);
        var holeMax = new Vector2(100f, 100f);
        // Nodes are 30 apart, at 90 and 120 but not at 100, so the hole's rim falls between them
        // and the ring has to place vertices of its own there.
        var field = new HeightField(33, 33, new Vector2(-480f), new Vector2(960f)).Fill((x, z) => 50f);
        var ring = new FarRing(field, holeMin, holeMax, new Texture(2, 2));
        // Without an argument the ring comes as a single mesh, the reference for the pieces.
        var whole = ring.BuildMeshes()[0];
        var pieces = ring.BuildMeshes(3);
        // Cut in pieces, it keeps every triangle, each piece with only its own vertices.
        Assert.Equal(whole.Indices.Length, pieces.Sum(m => m.Indices.Length));
        Assert.All(pieces, m => Assert.True(m.Positions.Length < whole.Positions.Length));
        foreach (var mesh in pieces.Append(whole))
        {
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                // The centre is tested because a triangle could have its three corners on or
                // outside the rim and still span the hole.
                var centre = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3f;
                Assert.False(ring.InHole(centre.X, centre.Z), $"a triangle at {centre} covers the tiles");
            }
            // Nothing used lies inside the hole: the inner edge sits on the rim, tucked under the tiles.
            foreach (int index in mesh.Indices.Distinct())
            {
                var p = mesh.Positions[index];
                Assert.False(ring.InHole(p.X, p.Z));
                // The limits include the rim itself, which InHole must not count as inside;
                // vertices there have to lie below the flat ground at 50.
                if (MathF.Abs(p.X) <= 100f && MathF.Abs(p.Z) <= 100f) Assert.True(p.Y < 50f);
            }
        }
        // The lowest height of 48 shows that the inner edge is tucked 2 units under.
        Assert.Equal(new Bounds(new Vector3(-480f, 48f, -480f), new Vector3(480f, 50f, 480f)), whole.Bounds);

        // Joined into one mesh, the pieces keep their triangles and boxes, and each piece's run stays in its box.
        var joined = ring.BuildMesh(3);
        Assert.Equal(whole.Indices.Length, joined.Indices.Length);
        // The pieces must also come in the same order as from BuildMeshes, as the boxes are
        // compared one by one.
        Assert.Equal(pieces.Select(m => m.Bounds), joined.Pieces!.Select(p => p.Bounds));
        foreach (var piece in joined.Pieces!)
        {
            var run = Assert.Single(piece.Levels);
            // First and Count mark a run in the joined index array, so a piece can be drawn or
            // culled by its box only if its run uses no vertex outside it.
            Assert.All(joined.Indices.Skip(run.First).Take(run.Count), k =>
                Assert.Equal(joined.Positions[k], Vector3.Clamp(joined.Positions[k], piece.Bounds.Min, piece.Bounds.Max)));
        }
    }
}
