namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// Turns a <see cref="RenderPlan"/> into a clip. A one-shot keeps its tails and ends in a short fade; a loop folds
/// every tail that passes its end back into its start and runs its effects in their steady state, so that the last
/// sample leads into the first as if the clip had always been looping.
/// </summary>
internal static class ClipRenderer
{
    private const double Rate = AudioFormat.SampleRate;
    private const double EndFade = 0.004; // seconds; the last few samples of a one-shot fall to zero
    private const float TrimFloor = 3e-4f; // relative to the peak (-70 dB): quieter tails are cut

    /// <summary>Fails when the plan cannot make a clip: a loop needs a length.</summary>
    public static void Check(RenderPlan plan)
    {
        if (plan.Loop && LoopFrames(plan, DryEnd(plan)) <= 0)
            throw new FormatException($"The loop \"{plan.Name}\" has no length.");
    }

    public static SoundClip Render(RenderPlan plan)
    {
        Check(plan);
        var dryEnd = DryEnd(plan);
        var buffer = plan.Loop ? RenderLoop(plan, dryEnd) : RenderOneShot(plan, dryEnd);
        var peak = buffer.Peak();
        if (peak > 0)
            buffer.Scale((float)(plan.Level / peak));
        var frames = plan.Loop ? buffer.Frames : TrimAndFade(buffer);
        return new SoundClip(plan.Name, buffer.Interleave(frames));
    }

    private static Stereo RenderOneShot(RenderPlan plan, double dryEnd)
    {
        var length = plan.Length ?? dryEnd + EffectTail(plan);
        var buffer = new Stereo(Math.Max(1, (int)Math.Ceiling(length * Rate)));
        foreach (var note in plan.Notes)
            VoiceRenderer.Render(note, buffer);
        ApplyEffects(plan, buffer);
        return buffer;
    }

    private static Stereo RenderLoop(RenderPlan plan, double dryEnd)
    {
        var frames = LoopFrames(plan, dryEnd);
        var dry = new Stereo(Math.Max(frames, (int)Math.Ceiling(dryEnd * Rate)));
        foreach (var note in plan.Notes)
            VoiceRenderer.Render(note, dry);

        // Enough repetitions for the effects to settle; the last one is the loop.
        var repeats = 1 + (int)Math.Ceiling(EffectTail(plan) * Rate / frames);
        var loop = new Stereo(frames * repeats);
        for (var i = 0; i < dry.Frames; i++)
        {
            for (var r = i % frames; r < loop.Frames; r += frames)
            {
                loop.Left[r] += dry.Left[i];
                loop.Right[r] += dry.Right[i];
            }
        }
        ApplyEffects(plan, loop);
        var result = new Stereo(frames);
        Array.Copy(loop.Left, loop.Frames - frames, result.Left, 0, frames);
        Array.Copy(loop.Right, loop.Frames - frames, result.Right, 0, frames);
        return result;
    }

    private static double DryEnd(RenderPlan plan) => plan.Notes.Count == 0 ? 0 : plan.Notes.Max(n => n.End);

    private static int LoopFrames(RenderPlan plan, double dryEnd) => (int)Math.Round((plan.Length ?? dryEnd) * Rate);

    private static double EffectTail(RenderPlan plan) =>
        (plan.Echo is { } e ? Echo.Tail(e) : 0) + (plan.Reverb is { } r ? Reverb.Tail(r) : 0);

    private static void ApplyEffects(RenderPlan plan, Stereo buffer)
    {
        if (plan.Filter is { } f)
            Filter(f, buffer);
        if (plan.Drive > 0)
        {
            // Drive acts on a known scale, whatever the layers summed to.
            var peak = buffer.Peak();
            if (peak > 0)
                buffer.Scale(1 / peak);
            Drive(plan.Drive, buffer);
        }
        if (plan.Echo is { } echo)
            Echo.Apply(echo, buffer);
        if (plan.Reverb is { } reverb)
            Reverb.Apply(reverb, buffer);
    }

    private static void Filter(FilterRecipe recipe, Stereo buffer)
    {
        var left = new Biquad();
        var right = new Biquad();
        for (var i = 0; i < buffer.Frames; i++)
        {
            if (i % 32 == 0)
            {
                var t = i / Rate;
                var cutoff =
                    recipe.To is { } to && recipe.Time > 0
                        ? recipe.Freq * Math.Pow(to / recipe.Freq, Math.Min(t / recipe.Time, 1))
                        : recipe.Freq;
                left.Set(recipe.Type, cutoff, recipe.Q);
                right.Set(recipe.Type, cutoff, recipe.Q);
            }
            buffer.Left[i] = (float)left.Process(buffer.Left[i]);
            buffer.Right[i] = (float)right.Process(buffer.Right[i]);
        }
    }

    private static void Drive(double amount, Stereo buffer)
    {
        var k = 1 + amount;
        var norm = 1 / Math.Tanh(k);
        for (var i = 0; i < buffer.Frames; i++)
        {
            buffer.Left[i] = (float)(Math.Tanh(buffer.Left[i] * k) * norm);
            buffer.Right[i] = (float)(Math.Tanh(buffer.Right[i] * k) * norm);
        }
    }

    private static int TrimAndFade(Stereo buffer)
    {
        var floor = buffer.Peak() * TrimFloor;
        var end = buffer.Frames;
        while (end > 1 && Math.Abs(buffer.Left[end - 1]) <= floor && Math.Abs(buffer.Right[end - 1]) <= floor)
            end--;
        var fade = Math.Min(end, (int)(EndFade * Rate));
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            buffer.Left[end - 1 - i] *= g;
            buffer.Right[end - 1 - i] *= g;
        }
        return end;
    }
}
