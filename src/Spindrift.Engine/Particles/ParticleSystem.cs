/*
 * Simulates and draws short-lived picture particles from an effect recipe. Awake seeds the random
 * generator and calls Play, which builds one EmitterState per emitter in the recipe. Each Update
 * lets the emitters spawn what is due, then Move ages, removes and advances the particles; Draw
 * and InkRect only read that state and work out size from age. All emitters feed one capped list.
 * Positions are y up in the node's units, so the canvas code negates y and rotation.
 */
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Particles;

/// <summary>
/// Plays a named effect at its node: emitters make particles that fly, spin, shrink and fade. Particles live in
/// the node's units. With <see cref="DestroyWhenDone"/> the node goes once the last particle has died.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    /// <summary>
    /// Shared by all emitters of this system; Spawn drops whatever would go beyond it.
    /// </summary>
    private const int MaxParticles = 400;

    private readonly List<Particle> _particles = [];
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly TintFilter _tintFilter = new();
    private EmitterState[] _emitters = [];
    private Random _random = new(1);

    public ParticleSystem(string effect)
    {
        Effect = effect;
        HitTarget = false;
    }

    public string Effect { get; }

    public bool DestroyWhenDone { get; init; }

    /// <summary>Whether anything is still emitting or alive.</summary>
    public bool IsPlaying => _particles.Count > 0 || Array.Exists(_emitters, e => !e.Finished);

    public int Count => _particles.Count;

    /// <summary>Starts the effect again from the beginning.</summary>
    public void Play()
    {
        // An effect that cannot be found leaves the present emitters as they are.
        if (Recipes(Host).Get(Effect) is not { } recipe)
            return;
        // Fresh states restart time, burst and debt. Particles already alive are not removed, so
        // they overlap the new run; call Clear first to avoid that.
        _emitters = [.. recipe.Emitters.Select(r => new EmitterState(r))];
    }

    /// <summary>The host's effects by name: "coins-burst" is effects/coins-burst.json.</summary>
    private static ContentCache<EffectRecipe> Recipes(Host host) =>
        host.Slots.GetOrAdd(() =>
            new ContentCache<EffectRecipe>(
                host,
                "effects",
                "effect",
                (text, _) => JsonSerializer.Deserialize(text, ContentJson.Default.EffectRecipe)
            )
        );

    /// <summary>Stops making particles and ends those alive in the same frame.</summary>
    public void Clear()
    {
        StopEmitting();
        _particles.Clear();
    }

    /// <summary>Stops making particles; those alive finish their lives.</summary>
    public void StopEmitting()
    {
        foreach (var emitter in _emitters)
            emitter.Finished = true;
    }

    protected internal override void Awake()
    {
        // Takes a single draw from the host's generator, so the number of particles spawned later
        // does not shift the host's sequence.
        _random = new Random(Host.Random.Next());
        Play();
    }

    protected internal override void Update()
    {
        // Emission comes before movement, so a new particle already ages and moves by this whole
        // frame. The done check comes last, to see particles that died just now.
        var seconds = Host.Clock.Delta;
        foreach (var emitter in _emitters)
            Emit(emitter, seconds);
        Move(seconds);
        if (DestroyWhenDone && !IsPlaying)
            Node.Destroy();
    }

    /// <summary>Without particles it draws nothing, and holds still; with them, every frame differs.</summary>
    internal override long? LookVersion() => Count == 0 ? 0 : null;

    /// <summary>Every live particle's picture, turned any way, where it is now.</summary>
    internal override SKRect InkRect()
    {
        var ink = SKRect.Empty;
        // A world matrix that cannot be inverted, such as one with zero scale, falls back to
        // identity.
        var toLocal = Matrix4x4.Invert(Node.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        foreach (var particle in _particles)
        {
            if (Host.Pictures.Get(particle.Picture) is not { } picture)
                continue;
            var life = particle.Age / particle.Life;
            var size = Math.Abs(particle.Size + (particle.SizeEnd - particle.Size) * life);
            var aspect = picture.Size.Y / picture.Size.X;
            // Half the picture's diagonal, which covers it at any rotation: a square picture 24
            // wide reaches 24 × √2 / 2, about 17 units. A flip only narrows it.
            var reach = size * MathF.Sqrt(1 + aspect * aspect) / 2;
            var at = PlaceOf(particle, toLocal);
            var part = new SKRect(at.X - reach, -at.Y - reach, at.X + reach, -at.Y + reach);
            ink = ink.IsEmpty ? part : SKRect.Union(ink, part);
        }
        return ink;
    }

    protected internal override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var toLocal = Matrix4x4.Invert(Node.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        foreach (var particle in _particles)
        {
            if (Host.Pictures.Get(particle.Picture) is not { } picture)
                continue;
            var life = particle.Age / particle.Life;
            // Linear from Size to SizeEnd over the particle's life; Move removes particles at full
            // age, so life stays below 1.
            var size = particle.Size + (particle.SizeEnd - particle.Size) * life;
            var alpha = AlphaAt(particle.Recipe.Alpha, life) * context.Alpha;
            if (alpha <= 0 || size <= 0)
                continue;
            var aspect = picture.Size.Y / picture.Size.X;
            var at = PlaceOf(particle, toLocal);
            canvas.Save();
            canvas.Translate(at.X, -at.Y);
            // Rotation is counter-clockwise, while a positive canvas angle turns clockwise with y
            // down.
            canvas.RotateDegrees(-particle.Rotation);
            // Squeezing the width by a cosine imitates a turn about the upright axis. At one turn
            // a second from phase 0, the picture is edge-on after 0.25 s and mirrored after 0.5 s.
            if (particle.FlipRate != 0)
                canvas.Scale(MathF.Cos(particle.FlipPhase + MathF.Tau * particle.FlipRate * particle.Age), 1);
            var rect = SKRect.Create(-size / 2, -size * aspect / 2, size, size * aspect);
            var tint = TintAt(particle.Recipe, life);
            _paint.Color = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0, 1)));
            // The paint is shared by all particles, so the filter must be reset to null for white
            // ones or the previous tint would carry over.
            _paint.ColorFilter = tint == Color.White ? null : _tintFilter.For(new SKColor(tint.R, tint.G, tint.B));
            var image = picture.Raster(size * context.PixelsPerUnit, context.Gpu);
            canvas.DrawImage(image, rect, Sampling, _paint);
            canvas.Restore();
        }
    }

    protected internal override void OnDestroy()
    {
        _paint.Dispose();
        _tintFilter.Dispose();
    }

    /// <summary>Where a particle is drawn in the node's units: a trail's particles keep to the world spot they left.</summary>
    private static Vector2 PlaceOf(Particle particle, Matrix4x4 toLocal)
    {
        if (particle.Origin is not { } origin)
            return particle.Position;
        // Only the origin is fixed in the world. The distance flown is added in the node's present
        // axes, so turning or scaling the node still affects it.
        var local = Vector3.Transform(origin, toLocal);
        return new Vector2(local.X, local.Y) + particle.Position;
    }

    /// <summary>Where each particle is drawn now, in the node's units.</summary>
    internal IEnumerable<Vector2> Places()
    {
        var toLocal = Matrix4x4.Invert(Node.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        // The query is lazy: the matrix is taken now, but particles are read as the caller
        // enumerates, which must finish before the list changes.
        return _particles.Select(p => PlaceOf(p, toLocal));
    }

    private void Emit(EmitterState emitter, float seconds)
    {
        var recipe = emitter.Recipe;
        if (emitter.Finished || recipe.Pictures.Count == 0)
            return;
        // Time includes the delay. Nothing is owed while waiting, but the frame that crosses the
        // delay counts in full.
        emitter.Time += seconds;
        if (emitter.Time < recipe.Delay)
            return;
        if (!emitter.BurstDone)
        {
            emitter.BurstDone = true;
            for (var i = 0; i < recipe.Burst; i++)
                Spawn(recipe);
        }
        // Fractions carry over between frames: a Rate of 30 at 1/60 s adds 0.5, giving one
        // particle every second frame. The debt is paid even when the cap makes Spawn drop the
        // particle.
        emitter.Owed += recipe.Rate * seconds;
        while (emitter.Owed >= 1)
        {
            emitter.Owed -= 1;
            Spawn(recipe);
        }
        // Tested after emitting, so a Duration of 0 still gives its burst, in a single frame.
        if (emitter.Time - recipe.Delay < recipe.Duration)
            return;
        if (recipe.Loop)
        {
            // Returning to Delay rather than 0 means the delay is waited out only once. The burst
            // fires again next frame, and any fraction owed is kept.
            emitter.Time = recipe.Delay;
            emitter.BurstDone = false;
        }
        else
        {
            emitter.Finished = true;
        }
    }

    private void Spawn(EmitterRecipe recipe)
    {
        if (_particles.Count >= MaxParticles)
            return;
        // Angle 90 with Spread 180 covers -90 to 270 degrees, the whole circle.
        var angle = (recipe.Angle + Between(-recipe.Spread, recipe.Spread)) * MathF.PI / 180;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var place = recipe.Radius > 0 ? RandomInCircle() * recipe.Radius : Vector2.Zero;
        // An offset with fewer than two numbers is ignored.
        place += recipe.Offset.Length >= 2 ? new Vector2(recipe.Offset[0], recipe.Offset[1]) : Vector2.Zero;
        // Drawn once and kept, so that without SizeEnd the particle holds exactly this size.
        var size = Between(recipe.Size);
        // The floor on Life keeps the division of age by life away from zero. Upright fixes only
        // the starting rotation, and Spin still applies. Origin is taken once, here, for trails.
        _particles.Add(
            new Particle
            {
                Recipe = recipe,
                Picture = recipe.Pictures[_random.Next(recipe.Pictures.Count)],
                Position = place,
                Velocity = direction * Between(recipe.Speed),
                Life = Math.Max(0.05f, Between(recipe.Life)),
                Size = size,
                SizeEnd = recipe.SizeEnd.Length == 0 ? size : Between(recipe.SizeEnd),
                Rotation = recipe.Upright ? 0 : Between(0, 360),
                Spin = Between(recipe.Spin),
                FlipRate = Between(recipe.Flip),
                FlipPhase = Between(0, MathF.Tau),
                Origin = recipe.Trail ? Node.TransformPoint(Vector3.Zero) : null,
            }
        );
    }

    private void Move(float seconds)
    {
        // Walks backwards so that RemoveAt does not make the loop skip the following particle.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            // Clamped at zero so that strong drag or a long frame stops the particle instead of
            // reversing it: Drag 2 over 0.1 s keeps 0.8 of the velocity.
            particle.Velocity *= MathF.Max(0, 1 - particle.Recipe.Drag * seconds);
            particle.Velocity += new Vector2(0, particle.Recipe.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
    }

    private static float AlphaAt(float[] keys, float life)
    {
        if (keys.Length == 0)
            return 1;
        if (keys.Length == 1)
            return keys[0];
        // Keys are spread evenly over life. With keys 1, 1, 0 at life 0.75, scaled is 1.5 and i is
        // 1, giving 0.5. The Min keeps i + 1 inside the array when life is 1.
        var scaled = life * (keys.Length - 1);
        var i = Math.Min((int)scaled, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (scaled - i);
    }

    private static Color TintAt(EmitterRecipe recipe, float life)
    {
        if (recipe.Tint.Length == 0)
            return Color.White;
        // An unreadable first colour becomes white, and an unreadable last one repeats the first,
        // so no fade happens.
        var start = Color.TryHex(recipe.Tint[0], out var a) ? a : Color.White;
        if (recipe.Tint.Length == 1)
            return start;
        // Only the first and last entries count; colours between them are not used.
        var end = Color.TryHex(recipe.Tint[^1], out var b) ? b : start;
        return Color.Lerp(start, end, life);
    }

    /// <summary>
    /// No numbers give 0, one is a fixed value, and with two or more the first two are the bounds.
    /// </summary>
    private float Between(float[] range) =>
        range.Length switch
        {
            0 => 0,
            1 => range[0],
            _ => Between(range[0], range[1]),
        };

    private float Between(float low, float high) => low + (float)_random.NextDouble() * (high - low);

    private Vector2 RandomInCircle()
    {
        var angle = Between(0, MathF.Tau);
        // The square root spreads points evenly over the disc's area; a plain random radius would
        // crowd them at the centre. A draw of 0.25 gives radius 0.5, which encloses a quarter of
        // the area.
        var radius = MathF.Sqrt((float)_random.NextDouble());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>
    /// Progress of one emitter through its recipe. Finished is undone only by Play, which replaces
    /// the state.
    /// </summary>
    private sealed class EmitterState(EmitterRecipe recipe)
    {
        public EmitterRecipe Recipe { get; } = recipe;
        public float Time { get; set; }
        /// <summary>
        /// Particles due from Rate but not yet made; below 1 between frames.
        /// </summary>
        public float Owed { get; set; }
        public bool BurstDone { get; set; }
        public bool Finished { get; set; }
    }

    private sealed class Particle
    {
        public required EmitterRecipe Recipe { get; init; }
        public required string Picture { get; init; }
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Age { get; set; }
        public required float Life { get; init; }
        public required float Size { get; init; }
        public required float SizeEnd { get; init; }
        public float Rotation { get; set; }
        public float Spin { get; init; }
        public float FlipRate { get; init; }
        /// <summary>
        /// Radians, random per particle, so that particles made together do not flip in step.
        /// </summary>
        public float FlipPhase { get; init; }

        /// <summary>The world spot a trail's particle was made at; null when it moves with the node.</summary>
        public Vector3? Origin { get; init; }
    }
}
