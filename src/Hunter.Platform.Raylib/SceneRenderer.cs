/*
 * Turns the active cameras into one frame: Draw orders them by depth, then sends each through a
 * held picture, a picture shader or straight to the current target. Each path that renders a
 * camera ends in DrawCameraView, which paints the sky, clears depth, sets the matrices and draws
 * terrain, opaque meshes and then transparent ones. The scratch lists are refilled in place, and
 * the frame counter stamps cached GPU meshes so that Sweep can free idle ones. Raylib queues 2D
 * drawing but draws meshes at once, so the batch flushes around state changes are part of the
 * drawing order. The host creates the renderer after opening the window and disposes it before
 * closing it.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Draws what the world's cameras see: sky, terrain chunks and mesh renderers. GPU copies of meshes are
/// kept by mesh id and version, terrain chunks by height field and version, and both are dropped some
/// time after nothing draws them any more.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// The numbers rlgl's SetCullFace takes for the side to discard.
    /// </summary>
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    /// <summary>
    /// Ages are looked at only on frames divisible by this, so an unused copy is freed 601 to 900
    /// frames after its last use: one last used on frame 300 is exactly 600 old on frame 900,
    /// stays, and goes on frame 1200.
    /// </summary>
    private const int SweepEveryFrames = 300;
    private const int KeepUnusedFrames = 600;

    private readonly LitShader _shader;
    private readonly ImageEffectRenderer _effects;
    private readonly EdgeSmoother _edges;
    private readonly List<Camera> _cameras = new();
    private readonly Dictionary<int, CachedMesh> _meshes = new();
    /// <summary>
    /// Keyed by reference, so two fields with equal contents still get their own chunks.
    /// </summary>
    private readonly Dictionary<HeightField, TerrainGpu> _terrains = new(ReferenceEqualityComparer.Instance);
    private readonly List<TransparentDraw> _transparent = new();
    private readonly List<int> _staleMeshes = new();
    private readonly List<HeightField> _staleTerrains = new();
    /// <summary>
    /// Counts calls to Draw, so the extra drawing for a screenshot advances it too.
    /// </summary>
    private int _frame;

    private readonly GameLog _log;
    /// <summary>
    /// Set once the missing depth clear has been logged, so the warning is not repeated every
    /// frame.
    /// </summary>
    private bool _warnedDepthClear;
    private readonly HeldPicture _held = new();

    public SceneRenderer(GameLog log)
    {
        _log = log;
        _shader = new LitShader(log);
        _effects = new ImageEffectRenderer(log);
        _edges = new EdgeSmoother(log);
    }

    /// <summary>Whether a camera's picture shader of this name can be drawn; the game's effects ask.</summary>
    public bool SupportsImageShader(string name) => _effects.Supports(name);

    /// <summary>Terrain chunks drawn last frame, for the run report and tuning.</summary>
    public int ChunksDrawn { get; private set; }

    /// <summary>
    /// Mesh draws summed over the frame's cameras: a renderer seen by two cameras counts twice.
    /// </summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Triangles handed to the renderer last frame, for the raw reference scene.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>
    /// Draws one frame onto the current target, lowest camera depth first, so later cameras land on
    /// top of earlier ones. The counters restart here and add up over the cameras rendered.
    /// </summary>
    public void Draw(World world, int width, int height)
    {
        _frame++;
        ChunksDrawn = 0;
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
        CollectCameras(world);
        // The cameras must be collected first, since the check reads that list. Begin comes last
        // in the condition so that the smoothing target is opened only when it will be used, and
        // the result is kept because End may run only after a Begin that succeeded.
        var smoothed = world.Render.EdgeSmoothing && !AnyCameraHasItsOwnPass() && _edges.Begin(width, height);
        foreach (var camera in _cameras)
        {
            // When this is true the camera is not rendered at all this frame, so it adds nothing
            // to the counters.
            if (_held.Draws(camera, width, height))
            {
                continue;
            }

            // If the capture cannot begin, the camera falls through to the ordinary path below and
            // is still drawn.
            if (camera.HoldPicture && _held.BeginCapture(camera, width, height))
            {
                DrawCamera(world, camera, width, height);
                _held.EndCapture(width, height);
                continue;
            }

            var effect = camera.GameObject.GetComponent<ImageEffect>();
            // Begin is tried last, so a missing, disabled or failing effect leaves the camera
            // drawn without one, and End runs only after a successful Begin.
            if (effect != null && effect.IsActiveAndEnabled && _effects.Begin(effect, width, height))
            {
                DrawCamera(world, camera, width, height);
                _effects.End(effect, width, height);
            }
            else
            {
                DrawCamera(world, camera, width, height);
            }
        }

        if (smoothed)
        {
            _edges.End(width, height);
        }

        // A lone camera needs no warning: the host's ClearBackground has already cleared depth for
        // the frame.
        if (_cameras.Count > 1 && !NativeGl.CanClearDepth && !_warnedDepthClear)
        {
            _warnedDepthClear = true;
            _log.Warn("OpenGL's glClear was not found; cameras drawn over others share their depth.");
        }

        if (_frame % SweepEveryFrames == 0)
        {
            Sweep();
        }
    }

    /// <summary>
    /// Frees the GPU copies while the window's GL context still exists; the host calls this before
    /// CloseWindow.
    /// </summary>
    public void Dispose()
    {
        foreach (var cached in _meshes.Values)
        {
            RaylibApi.UnloadMesh(cached.Mesh);
        }

        foreach (var terrain in _terrains.Values)
        {
            terrain.Unload();
        }

        _meshes.Clear();
        _terrains.Clear();
        _effects.Dispose();
        _edges.Dispose();
        _held.Dispose();
        _shader.Dispose();
    }

    // A held picture or a picture shader draws its camera off-screen itself; one frame is not smoothed then.
    private bool AnyCameraHasItsOwnPass()
    {
        foreach (var camera in _cameras)
        {
            if (camera.HoldPicture || camera.GameObject.GetComponent<ImageEffect>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Rebuilds the list by insertion sort. The strict comparison stops at an equal depth: depths
    /// 1, 0, 1 become 0, 1 (first), 1 (third).
    /// </summary>
    private void CollectCameras(World world)
    {
        _cameras.Clear();
        var all = world.Registry.All<Camera>();
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            // Insertion keeps cameras of equal depth in the order they joined the world.
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }
    }

    // The camera's own hooks (a sky camera without fog) hold only while it draws.
    private void DrawCamera(World world, Camera camera, int width, int height)
    {
        // PostRender also follows when the view returns early for an empty viewport, so the two
        // hooks stay paired there.
        camera.PreRender();
        DrawCameraView(world, camera, width, height);
        camera.PostRender();
    }

    private void DrawCameraView(World world, Camera camera, int width, int height)
    {
        // Rounds the viewport's fractions to pixels and cuts its size to what is left of the
        // target. At a width of 1280, X 0.5 and width 0.75 give vx 640 and vw 640, not 960.
        var vx = Math.Clamp((int)MathF.Round(camera.ViewportX * width), 0, width);
        var vy = Math.Clamp((int)MathF.Round(camera.ViewportY * height), 0, height);
        var vw = Math.Clamp((int)MathF.Round(camera.ViewportWidth * width), 0, width - vx);
        var vh = Math.Clamp((int)MathF.Round(camera.ViewportHeight * height), 0, height - vy);
        // Leaves before any GL state is touched, and keeps a zero height out of the aspect ratio.
        if (vw < 1 || vh < 1)
        {
            return;
        }

        // The viewport's y counts from the bottom, as OpenGL's does; 2D drawing counts from the top.
        var top = height - vy - vh;
        var eye = camera.Transform.DrawPosition;
        var rotation = camera.Transform.DrawRotation;
        var view = ViewMath.View(eye, rotation);
        var projection = ViewMath.Projection(camera, vw / (float)vh);
        // System.Numerics multiplies row vectors from the left, so the view comes first.
        var viewProjection = view * projection;
        var render = world.Render;

        // Queued 2D shapes are drawn with the state in force when the batch is flushed, so earlier
        // ones must go out before this camera changes it. The sky is flushed for the same reason:
        // left queued, it would be drawn after the meshes, under the 3D matrices.
        Rlgl.DrawRenderBatchActive();
        if (camera.ClearToSky)
        {
            DrawSky(render, camera, eye, rotation, viewProjection, vx, top, vw, vh);
            Rlgl.DrawRenderBatchActive();
        }

        // A GL clear ignores the viewport but obeys the scissor, which therefore keeps the depth
        // of the rest of the target. Scissor counts y from the bottom, hence vy and not top.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vx, vy, vw, vh);
        NativeGl.ClearDepth();
        Rlgl.DisableScissorTest();

        Rlgl.Viewport(vx, vy, vw, vh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The 2D projection is saved here and popped at the end, so that the interface drawn next
        // finds it again.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // System.Numerics holds translation in the last row, raylib's matrices in the last column,
        // hence the transposes here and in DrawOne.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The view's z flip turns the world's clockwise front faces counter-clockwise... seen from behind, so
        // OpenGL's "front" (counter-clockwise) is the side to throw away.
        Rlgl.SetCullFace(CullFaceFront);

        _shader.SetScene(render, eye);
        var frustum = Frustum.FromViewProjection(viewProjection);
        DrawTerrains(world, camera, eye, frustum);
        DrawMeshes(world, camera, eye, frustum);

        // Flushes under the 3D state, then puts back what 2D drawing expects: back faces culled,
        // the saved projection, an identity view, no depth test and the full viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>
    /// Fills the camera's rectangle with a gradient down to the horizon and plain horizon colour
    /// below it, with SkyPainter's drawing between the two. The gradient ends in the colour the
    /// lower part starts with, so no seam shows.
    /// </summary>
    private static void DrawSky(RenderSettings render, Camera camera, Vector3 eye, Quaternion rotation, Matrix4x4 viewProjection, int x, int top, int width, int height)
    {
        var skyTop = LitShader.ToColor(render.SkyTopColor);
        var horizon = LitShader.ToColor(render.SkyHorizonColor);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // Starts at the bottom edge, so the gradient fills the whole rectangle when the camera
        // looks straight up or down and has no level direction to project.
        var horizonY = top + height;
        if (flat.LengthSquared() > 1e-6f)
        {
            // The horizon is found by projecting a point at eye height straight ahead, at 90% of
            // the far plane and at least one unit away.
            var far = Math.Max(1f, camera.FarClipPlane * 0.9f);
            var (ndc, inFront) = ViewMath.Project(eye + Vector3.Normalize(flat) * far, viewProjection);
            if (inFront)
            {
                // Turns NDC y, which runs from 1 at the top to -1 at the bottom, into a pixel row:
                // with top 0 and height 720, 0.5 gives row 180. The clamp keeps a horizon outside
                // the view on the rectangle's edge.
                horizonY = Math.Clamp((int)MathF.Round(top + (1f - ndc.Y) * 0.5f * height), top, top + height);
            }
        }

        if (horizonY > top)
        {
            RaylibApi.DrawRectangleGradientV(x, top, width, horizonY - top, skyTop, horizon);
        }

        SkyPainter.Draw(render, eye, viewProjection, camera.FarClipPlane, x, top, width, height, horizonY);
        if (horizonY < top + height)
        {
            RaylibApi.DrawRectangle(x, horizonY, width, top + height - horizonY, horizon);
        }
    }

    /// <summary>How far a layer is drawn: the camera's distance for it, and never past the end of the fog, which hides it anyway.</summary>
    private static float DrawLimit(Camera camera, int layer, RenderSettings render)
    {
        var limit = camera.DrawDistanceFor(layer);
        if (render.FogEnabled && render.FogEndDistance > 0f)
        {
            // The 2% margin puts the cut just behind full fog: a fog end of 500 gives a limit of
            // 510.
            limit = Math.Min(limit, render.FogEndDistance * 1.02f);
        }

        return limit;
    }

    /// <summary>
    /// The range is tested first because C# uses only the low five bits of an int's shift count:
    /// layer 33 would otherwise test layer 1's bit.
    /// </summary>
    private static bool LayerShown(Camera camera, int layer) => layer is >= 0 and < Camera.LayerCount && (camera.CullingMask & (1 << layer)) != 0;

    private void DrawTerrains(World world, Camera camera, Vector3 eye, Frustum frustum)
    {
        var all = world.Registry.All<TerrainRenderer>();
        for (var i = 0; i < all.Count; i++)
        {
            var terrain = all[i];
            var field = terrain.HeightField;
            var layer = terrain.GameObject.Layer;
            if (field == null || !terrain.IsActiveAndEnabled || !LayerShown(camera, layer))
            {
                continue;
            }

            // Looked up only for terrain this camera shows, which also marks it as used, even if
            // every chunk is then culled.
            var gpu = TerrainFor(field);
            var limit = DrawLimit(camera, layer, world.Render);
            _shader.SetSurface(terrain.Material?.Color ?? Color4.White, terrain.Material?.Unlit ?? false);
            var chunkSize = gpu.CellsPerChunk * field.Spacing;
            for (var chunk = 0; chunk < gpu.ChunkCount; chunk++)
            {
                var min = gpu.Min[chunk];
                var max = gpu.Max[chunk];
                var distance = DistanceToBox(eye, min, max);
                // The box is lowered for the frustum test only, so that a chunk whose skirt alone
                // is in view is still drawn.
                if (distance > limit || !frustum.IntersectsBox(min - new Vector3(0f, gpu.SkirtAllowance, 0f), max))
                {
                    continue;
                }

                var level = TerrainChunking.SelectLevel(distance, chunkSize, gpu.MaxLevel);
                var chunkMesh = gpu.MeshFor(chunk, level);
                // The identity matrix means the chunk's vertices are already in world space, as
                // the distance and frustum tests above also assume; the terrain object's transform
                // plays no part.
                RaylibApi.DrawMesh(chunkMesh, _shader.Material, Matrix4x4.Identity);
                ChunksDrawn++;
                TrianglesDrawn += chunkMesh.TriangleCount;
            }
        }
    }

    /// <summary>
    /// Draws opaque meshes as they are met and sets transparent ones aside, because those must
    /// blend over everything solid behind them.
    /// </summary>
    private void DrawMeshes(World world, Camera camera, Vector3 eye, Frustum frustum)
    {
        _transparent.Clear();
        var all = world.Registry.All<MeshRenderer>();
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.Vertices.Length == 0 || !renderer.IsActiveAndEnabled)
            {
                continue;
            }

            var layer = renderer.GameObject.Layer;
            if (!LayerShown(camera, layer))
            {
                continue;
            }

            var model = renderer.Transform.DrawToWorld;
            var distance = 0f;
            // At version 0 the bounds are not consulted: the mesh is never culled, and its
            // distance stays 0, which sorts it among the nearest when transparent.
            if (mesh.Version > 0)
            {
                var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, model);
                // Half the box's diagonal times the largest axis scale gives a sphere that holds
                // the mesh however it is turned. A 2 x 2 x 2 box scaled by 3 has a radius of about
                // 5.2.
                var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * LargestScale(model);
                distance = camera.ViewDistance(centre);
                // Subtracting the radius measures to the near side of the sphere, so a large mesh
                // stays until all of it is past the limit.
                if (distance - radius > DrawLimit(camera, layer, world.Render) || !frustum.IntersectsSphere(centre, radius))
                {
                    continue;
                }
            }

            var material = renderer.Material;
            if (material != null && material.Transparent)
            {
                _transparent.Add(new TransparentDraw(renderer, model, distance));
                continue;
            }

            DrawOne(renderer, mesh, model);
        }

        if (_transparent.Count == 0)
        {
            return;
        }

        _transparent.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        // Transparent meshes are still hidden by solid ones in front but write no depth, so they
        // do not cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var draw in _transparent)
        {
            // The mesh cannot be null here: only renderers that passed the check above were added
            // during this call.
            DrawOne(draw.Renderer, draw.Renderer.Mesh!, draw.Model);
        }

        // Must be turned on again: a depth clear obeys this mask, so the next camera's ClearDepth
        // would otherwise do nothing.
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(MeshRenderer renderer, Mesh mesh, Matrix4x4 model)
    {
        var material = renderer.Material;
        // Sets the shared shader material's surface, so it must come before this mesh's DrawMesh.
        _shader.SetSurface(material?.Color ?? Color4.Grey, material?.Unlit ?? false);
        var gpuMesh = GpuMeshFor(mesh);
        RaylibApi.DrawMesh(gpuMesh, _shader.Material, Matrix4x4.Transpose(model));
        MeshesDrawn++;
        TrianglesDrawn += gpuMesh.TriangleCount;
    }

    /// <summary>
    /// Returns the mesh's GPU copy, uploading it on first use and replacing it when the version
    /// differs. The cache keeps ownership: the result is for drawing now, as a later change or
    /// sweep unloads it.
    /// </summary>
    private RaylibMesh GpuMeshFor(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh.Id, out var cached))
        {
            if (cached.Version != mesh.Version)
            {
                RaylibApi.UnloadMesh(cached.Mesh);
                cached.Mesh = GpuMesh.Upload(mesh);
                cached.Version = mesh.Version;
            }
        }
        else
        {
            cached = new CachedMesh { Mesh = GpuMesh.Upload(mesh), Version = mesh.Version };
            _meshes.Add(mesh.Id, cached);
        }

        cached.LastUsedFrame = _frame;
        return cached.Mesh;
    }

    /// <summary>
    /// A changed field gets a whole new TerrainGpu, since bounds and built levels both belong to
    /// one version. The old one is unloaded first, or its meshes would be left on the card.
    /// </summary>
    private TerrainGpu TerrainFor(HeightField field)
    {
        if (_terrains.TryGetValue(field, out var gpu))
        {
            if (gpu.Version != field.Version)
            {
                gpu.Unload();
                gpu = new TerrainGpu(field, TerrainChunking.DefaultCellsPerChunk);
                _terrains[field] = gpu;
            }
        }
        else
        {
            gpu = new TerrainGpu(field, TerrainChunking.DefaultCellsPerChunk);
            _terrains.Add(field, gpu);
        }

        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>
    /// Gathers the stale keys first and removes them afterwards, so neither dictionary changes
    /// while it is being enumerated.
    /// </summary>
    private void Sweep()
    {
        _staleMeshes.Clear();
        foreach (var (id, cached) in _meshes)
        {
            if (_frame - cached.LastUsedFrame > KeepUnusedFrames)
            {
                _staleMeshes.Add(id);
            }
        }

        foreach (var id in _staleMeshes)
        {
            RaylibApi.UnloadMesh(_meshes[id].Mesh);
            _meshes.Remove(id);
        }

        _staleTerrains.Clear();
        foreach (var (field, gpu) in _terrains)
        {
            if (_frame - gpu.LastUsedFrame > KeepUnusedFrames)
            {
                _staleTerrains.Add(field);
            }
        }

        foreach (var field in _staleTerrains)
        {
            _terrains[field].Unload();
            _terrains.Remove(field);
        }
    }

    /// <summary>
    /// Clamping the point gives the nearest spot in the box, so the distance is 0 inside it.
    /// </summary>
    private static float DistanceToBox(Vector3 point, Vector3 min, Vector3 max) =>
        Vector3.Distance(point, Vector3.Clamp(point, min, max));

    private static float LargestScale(Matrix4x4 m)
    {
        // The first three rows are where the matrix sends the unit axes, so their lengths are the
        // scales. Squares are compared and one root taken: scales 1, 2, 3 give 1, 4, 9 and then 3.
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(Math.Max(x, Math.Max(y, z)));
    }

    /// <summary>
    /// A class, so that GpuMeshFor can change the entry in place without storing it in the
    /// dictionary again.
    /// </summary>
    private sealed class CachedMesh
    {
        public RaylibMesh Mesh;
        public int Version;
        public int LastUsedFrame;
    }

    /// <summary>
    /// Carries the matrix and distance worked out while culling, so the second pass need not
    /// compute them again.
    /// </summary>
    private readonly record struct TransparentDraw(MeshRenderer Renderer, Matrix4x4 Model, float Distance);

    // A cached delegate: sorting through an IComparer would wrap its method in a new delegate every call.
    private static readonly Comparison<TransparentDraw> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>A height field's chunks on the GPU; each chunk's levels are built the first time they are drawn.</summary>
    private sealed class TerrainGpu
    {
        private readonly HeightField _field;
        private readonly RaylibMesh[] _meshes;
        /// <summary>
        /// Shares its index with _meshes and tells which slots hold an uploaded mesh.
        /// </summary>
        private readonly bool[] _built;

        public TerrainGpu(HeightField field, int cellsPerChunk)
        {
            _field = field;
            Version = field.Version;
            CellsPerChunk = cellsPerChunk;
            ChunksPerSide = TerrainChunking.ChunksPerSide(field.SamplesPerSide, cellsPerChunk);
            ChunkCount = ChunksPerSide * ChunksPerSide;
            MaxLevel = TerrainChunking.MaxLevel(cellsPerChunk);
            // How far the boxes are lowered when culling, growing with the coarsest level's step:
            // spacing 1 and MaxLevel 4 give 1 x 16 x 2 + 0.5 = 32.5.
            SkirtAllowance = field.Spacing * (1 << MaxLevel) * 2f + 0.5f;
            Min = new Vector3[ChunkCount];
            Max = new Vector3[ChunkCount];
            // All bounds are computed up front, so a chunk can be culled without building any of
            // its meshes.
            for (var z = 0; z < ChunksPerSide; z++)
            {
                for (var x = 0; x < ChunksPerSide; x++)
                {
                    (Min[z * ChunksPerSide + x], Max[z * ChunksPerSide + x]) = TerrainChunking.Bounds(field, x, z, cellsPerChunk);
                }
            }

            // Levels run from 0 to MaxLevel inclusive, hence the extra one per chunk.
            _meshes = new RaylibMesh[ChunkCount * (MaxLevel + 1)];
            _built = new bool[_meshes.Length];
        }

        public int Version { get; }

        public int CellsPerChunk { get; }

        public int ChunksPerSide { get; }

        public int ChunkCount { get; }

        public int MaxLevel { get; }

        public float SkirtAllowance { get; }

        public Vector3[] Min { get; }

        public Vector3[] Max { get; }

        public int LastUsedFrame { get; set; }

        public RaylibMesh MeshFor(int chunk, int level)
        {
            // A chunk's levels lie side by side: with MaxLevel 4, chunk 3 at level 2 is slot 3 x 5
            // + 2 = 17.
            var slot = chunk * (MaxLevel + 1) + level;
            if (!_built[slot])
            {
                // Undoes z * ChunksPerSide + x: with 8 chunks a side, chunk 19 is x 3, z 2. The
                // field is read now, not at construction, so this relies on TerrainFor having just
                // matched the versions.
                var data = TerrainChunking.Build(_field, chunk % ChunksPerSide, chunk / ChunksPerSide, CellsPerChunk, level);
                _meshes[slot] = GpuMesh.Upload(data);
                _built[slot] = true;
            }

            return _meshes[slot];
        }

        /// <summary>
        /// Frees only the slots that were built and clears their flags, so a second call unloads
        /// nothing twice.
        /// </summary>
        public void Unload()
        {
            for (var i = 0; i < _meshes.Length; i++)
            {
                if (_built[i])
                {
                    RaylibApi.UnloadMesh(_meshes[i]);
                    _built[i] = false;
                }
            }
        }
    }
}
