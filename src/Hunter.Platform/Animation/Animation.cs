/*
 * Keeps one playback state per clip name and turns the enabled states into local transforms on the
 * bones of the object. Play, CrossFade, Blend and Stop only change states; the bones move when
 * Advance or Sample reaches ApplyPose. Advance moves time and fades on, sends the events passed,
 * finishes Once clips and then applies the pose. ApplyPose binds bone names to transforms when
 * needed, starts each bone from its rest pose and blends layers over it in ascending order. A
 * negative FadeTarget means that no fade is running.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Plays named clips over a rig of child objects (bones). Play stops the other clips of its layer;
/// IsPlaying is true from that call on. Clips advance with game time, identically in every host, and
/// are sampled after all Update calls and before LateUpdate, so late work (head look) lands on top.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>
    /// Finds by name the same state objects that the list below holds. The two must change
    /// together, or a clip started by name would not be the one that Advance moves.
    /// </summary>
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimationState> _stateList = new();
    private readonly List<Binding> _bindings = new();
    /// <summary>
    /// False makes the next ApplyPose look the bones up again and record their rest pose anew.
    /// </summary>
    private bool _bound;

    /// <summary>The clip started when the object wakes, if any.</summary>
    public string? DefaultClip;

    public bool PlayAutomatically = true;

    public int ClipCount => _stateList.Count;

    public IReadOnlyList<AnimationState> States => _stateList;

    public AnimationState? this[string name] => _states.TryGetValue(name, out var state) ? state : null;

    public void AddClip(AnimationClip clip)
    {
        // A clip with a known name replaces the old one, and playback of the old state ends with
        // it. The old state has to leave the list too, or it would go on being advanced and
        // blended out of reach of its name.
        if (_states.TryGetValue(clip.Name, out var existing))
        {
            _stateList.Remove(existing);
        }

        var state = new AnimationState(clip);
        _states[clip.Name] = state;
        _stateList.Add(state);
        // The new clip may move bones that no earlier clip named.
        _bound = false;
    }

    public bool HasClip(string name) => _states.ContainsKey(name);

    /// <summary>Starts a clip from its beginning at full weight and stops the rest of its layer. Unknown names do nothing.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            return false;
        }

        foreach (var other in _stateList)
        {
            // Other layers keep playing, so a gesture on one layer does not end a walk on another.
            if (other != state && other.Layer == state.Layer)
            {
                StopState(other);
            }
        }

        StartState(state);
        // StartState leaves the weight alone, so it is set here; clearing the fade target drops
        // any fade still running on this state, which would otherwise pull the weight away again.
        state.Weight = 1f;
        state.FadeTarget = -1f;
        return true;
    }

    /// <summary>Fades a clip in over the given seconds while the rest of its layer fades out.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            return false;
        }

        // An instant fade is a plain Play, which also keeps the divisions below away from zero.
        if (fadeSeconds <= 0f)
        {
            return Play(name);
        }

        foreach (var other in _stateList)
        {
            if (other != state && other.Layer == state.Layer && other.Enabled)
            {
                other.FadeTarget = 0f;
                // Speed is in weight per second, so the given time holds for a whole step from 1
                // to 0. With 0.5 seconds the speed is 2, and a clip at weight 0.5 is gone after
                // 0.25 seconds.
                other.FadeSpeed = 1f / fadeSeconds;
                other.StopWhenFaded = true;
            }
        }

        // A clip that is already playing keeps its time and current weight and fades on from
        // there, where Play would restart it.
        if (!state.Enabled)
        {
            StartState(state);
            state.Weight = 0f;
        }

        state.FadeTarget = 1f;
        state.FadeSpeed = 1f / fadeSeconds;
        // Clears the mark left if this clip was itself being faded out by an earlier CrossFade.
        state.StopWhenFaded = false;
        return true;
    }

    /// <summary>Blends a clip toward a weight over time without touching the others.</summary>
    public void Blend(string name, float targetWeight, float fadeSeconds = 0.3f)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            return;
        }

        if (!state.Enabled)
        {
            StartState(state);
            state.Weight = 0f;
        }

        state.FadeTarget = Math.Clamp(targetWeight, 0f, 1f);
        // A fade time of zero or less gives a step so large that the next Advance with time
        // passing lands on the target.
        state.FadeSpeed = fadeSeconds <= 0f ? float.MaxValue : 1f / fadeSeconds;
        // A clip blended down to 0 stays enabled and its time runs on, so IsPlaying remains true
        // until it is stopped.
        state.StopWhenFaded = false;
    }

    public bool IsPlaying(string name) => _states.TryGetValue(name, out var state) && state.Enabled;

    public bool IsAnyPlaying
    {
        get
        {
            foreach (var state in _stateList)
            {
                if (state.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Resets the states only. The bones are not put back to rest and stay as the last applied pose
    /// left them.
    /// </summary>
    public void Stop()
    {
        foreach (var state in _stateList)
        {
            StopState(state);
        }
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var state))
        {
            StopState(state);
        }
    }

    /// <summary>Samples the current pose now, without advancing time.</summary>
    public void Sample() => ApplyPose();

    // A copy plays its own states on its own bones, never the template's.
    protected internal override void OnInstantiated(Component template)
    {
        // Bindings point at transforms and would tie the copy to the template's bones, so they are
        // dropped and found again from the copy's own object.
        _bound = false;
        _bindings.Clear();
        for (var i = 0; i < _stateList.Count; i++)
        {
            var state = _stateList[i].CopyForInstance();
            // List and dictionary must receive the same copy, or playing by name would act on a
            // state that Advance does not visit.
            _stateList[i] = state;
            _states[state.Name] = state;
        }
    }

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected internal override void Start()
    {
        // A clip started by other code before Start runs is left playing rather than replaced by
        // the default one.
        if (PlayAutomatically && DefaultClip != null && !IsAnyPlaying)
        {
            Play(DefaultClip);
        }
    }

    protected internal override void OnDisable()
    {
        // A hidden object stops its clips, as its timed sequences stop.
        Stop();
    }

    private static void StartState(AnimationState state)
    {
        state.Enabled = true;
        // A clip with negative speed runs backwards, so it begins at its end.
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.LastEventTime = state.Time;
    }

    private static void StopState(AnimationState state)
    {
        state.Enabled = false;
        state.Weight = 0f;
        state.FadeTarget = -1f;
        state.Time = 0f;
    }

    /// <summary>Advances every playing state and applies the pose; the world calls it once per frame.</summary>
    internal void Advance(float deltaSeconds)
    {
        // Goes by index because events are sent inside the loop, and a handler that adds a clip
        // would break a foreach over the list.
        for (var i = 0; i < _stateList.Count; i++)
        {
            var state = _stateList[i];
            if (!state.Enabled)
            {
                continue;
            }

            // Kept so that FireEvents can see the whole stretch of time this step covers.
            var previous = state.Time;
            state.Time += deltaSeconds * state.Speed;

            if (state.FadeTarget >= 0f)
            {
                var step = state.FadeSpeed * deltaSeconds;
                // Moves toward the target from either side without passing it, so the equality
                // test below is exact: 0.9 with a step of 0.2 toward 1 gives 1, not 1.1.
                state.Weight = state.Weight < state.FadeTarget
                    ? Math.Min(state.FadeTarget, state.Weight + step)
                    : Math.Max(state.FadeTarget, state.Weight - step);
                if (state.Weight == state.FadeTarget)
                {
                    state.FadeTarget = -1f;
                    // Only a clip faded out by CrossFade ends here; it sends no events for this
                    // step.
                    if (state.StopWhenFaded && state.Weight <= 0f)
                    {
                        StopState(state);
                        continue;
                    }
                }
            }

            // Comes before the end check, since StopState resets the time and marks near the end
            // of a Once clip would be lost.
            FireEvents(state, previous, state.Time);

            if (state.WrapMode == WrapMode.Once && (state.Time >= state.Length || state.Time < 0f))
            {
                // Hold the end pose for this frame's sample, then report the clip as finished.
                ApplySingle(state, state.Speed >= 0 ? state.Length : 0f);
                // Stopped before the closing ApplyPose, so the end pose just written stays only on
                // bones that no other playing state moves.
                StopState(state);
            }
        }

        ApplyPose();
    }

    private void FireEvents(AnimationState state, float from, float to)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || from == to)
        {
            return;
        }

        var length = state.Length;
        if (state.WrapMode == WrapMode.Loop)
        {
            // Fire each mark passed, across wrap-arounds.
            var start = MathF.Floor(from / length);
            var end = MathF.Floor(to / length);
            for (var cycle = start; cycle <= end; cycle++)
            {
                var cycleFrom = Math.Max(from, cycle * length) - cycle * length;
                var cycleTo = Math.Min(to, (cycle + 1) * length) - cycle * length;
                // Only the first piece leaves out its start, where the previous step ended. Later
                // pieces include theirs, so a mark at 0 is sent on each wrap.
                FireRange(events, cycleFrom, cycleTo, cycle == start);
            }

            return;
        }

        // Backward play gives a time that falls, so the ends are put in order. Times are not
        // wrapped here: a ClampForever clip held past its length sends no more of the marks within
        // it.
        FireRange(events, Math.Min(from, to), Math.Max(from, to), true);
    }

    /// <summary>
    /// The end is always included and the start only on request, so a mark lying on the border
    /// between two steps is sent once.
    /// </summary>
    private void FireRange(List<AnimationEvent> events, float from, float to, bool exclusiveStart)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var mark = events[i].Time;
            var after = exclusiveStart ? mark > from : mark >= from;
            if (after && mark <= to)
            {
                GameObject.SendMessage(events[i].Message, events[i].Argument);
            }
        }
    }

    /// <summary>
    /// Makes one binding per bone name, however many clips move that bone. It must run while the
    /// bones stand in the pose meant as rest, because Binding records their transforms as it is
    /// made.
    /// </summary>
    private void Bind()
    {
        _bindings.Clear();
        var seen = new Dictionary<string, Binding>(StringComparer.Ordinal);
        foreach (var state in _stateList)
        {
            foreach (var curve in state.Clip.Curves)
            {
                if (seen.ContainsKey(curve.Bone))
                {
                    continue;
                }

                var target = curve.Bone.Length == 0 ? GameObject : GameObject.FindChild(curve.Bone);
                // Curves for a bone that is not found are passed over without error. A child added
                // later is only picked up once something clears the bound flag, such as AddClip.
                if (target == null)
                {
                    continue;
                }

                var binding = new Binding(curve.Bone, target.Transform);
                seen.Add(curve.Bone, binding);
                _bindings.Add(binding);
            }
        }

        _bound = true;
    }

    /// <summary>
    /// Applies the pose of all enabled states, with this one held at the given time, then puts its
    /// own time back.
    /// </summary>
    private void ApplySingle(AnimationState state, float time)
    {
        var saved = state.Time;
        state.Time = time;
        ApplyPose();
        state.Time = saved;
    }

    private void ApplyPose()
    {
        if (!_bound)
        {
            Bind();
        }

        for (var b = 0; b < _bindings.Count; b++)
        {
            var binding = _bindings[b];
            // Starting from rest each time keeps additive clips from piling up frame after frame,
            // and gives parts without keys their rest value.
            var position = binding.RestPosition;
            var rotation = binding.RestRotation;
            var scale = binding.RestScale;
            var touched = false;

            var layerStart = 0;
            while (layerStart < _stateList.Count)
            {
                // Finds the lowest layer in use at or above layerStart; if the maximum is still
                // there, no enabled state is left to blend.
                var layer = int.MaxValue;
                for (var i = 0; i < _stateList.Count; i++)
                {
                    var s = _stateList[i];
                    if (s.Enabled && s.Layer >= layerStart && s.Layer < layer)
                    {
                        layer = s.Layer;
                    }
                }

                if (layer == int.MaxValue)
                {
                    break;
                }

                BlendLayer(binding, layer, ref position, ref rotation, ref scale, ref touched);
                layerStart = layer + 1;
            }

            // Bones that no weighted clip moves are not written, so they keep their last pose and
            // other code may place them freely.
            if (touched)
            {
                binding.Target.LocalPosition = position;
                binding.Target.LocalRotation = rotation;
                binding.Target.LocalScale = scale;
            }
        }
    }

    /// <summary>
    /// Blends one layer's states for one bone over the pose from the layers below, which comes in
    /// and goes out through the ref parameters. A first pass adds up the weights and a second
    /// samples the curves.
    /// </summary>
    private void BlendLayer(Binding binding, int layer, ref Vector3 position, ref Quaternion rotation, ref Vector3 scale, ref bool touched)
    {
        var totalWeight = 0f;
        for (var i = 0; i < _stateList.Count; i++)
        {
            var s = _stateList[i];
            // Counts only clips that have a curve for this bone, so one that leaves it alone does
            // not thin out the others. Additive clips are left out because they add to the pose
            // rather than share it.
            if (s.Enabled && s.Layer == layer && s.BlendMode == AnimationBlendMode.Blend && s.Weight > 0f && s.Affects(binding.Bone) && HasCurve(s, binding.Bone))
            {
                totalWeight += s.Weight;
            }
        }

        // Weights of one layer share what the layer takes; the layer takes at most all of it.
        var norm = totalWeight > 1f ? 1f / totalWeight : 1f;
        var layerPosition = position;
        var layerRotation = rotation;
        var layerScale = scale;
        var accumulated = 0f;
        for (var i = 0; i < _stateList.Count; i++)
        {
            var s = _stateList[i];
            if (!s.Enabled || s.Layer != layer || s.Weight <= 0f || !s.Affects(binding.Bone))
            {
                continue;
            }

            var curve = CurveOf(s, binding.Bone);
            if (curve == null)
            {
                continue;
            }

            var time = s.WrappedTime();
            if (s.BlendMode == AnimationBlendMode.Additive)
            {
                // Sampling reads the first key, so an empty list must be skipped; the same holds
                // for the checks below.
                if (curve.Rotations.Count > 0)
                {
                    // The first key is the reference: only the turn away from it is added, so a
                    // clip resting at its first key changes nothing.
                    var delta = Quaternion.Inverse(curve.Rotations[0].Value) * BoneCurve.Sample(curve.Rotations, time);
                    layerRotation = layerRotation * Quaternion.Slerp(Quaternion.Identity, delta, Math.Min(1f, s.Weight));
                }

                if (curve.Positions.Count > 0)
                {
                    // Adds the offset from the first key times the weight: keys at 1 and now 1.2,
                    // with weight 0.5, add 0.1. Unlike the rotation, the weight is not capped at 1
                    // here.
                    layerPosition += (BoneCurve.Sample(curve.Positions, time) - curve.Positions[0].Value) * s.Weight;
                }

                touched = true;
                continue;
            }

            var weight = s.Weight * norm;
            accumulated += weight;
            // Makes a running average. With weights 0.6 and 0.2 the first share is 1 and replaces
            // the starting pose, and the second is 0.2 / 0.8 = 0.25, so the clips mix three to
            // one.
            var share = accumulated <= 0f ? 0f : weight / accumulated;
            if (curve.Positions.Count > 0)
            {
                layerPosition = Vector3.Lerp(layerPosition, BoneCurve.Sample(curve.Positions, time), share);
            }

            if (curve.Rotations.Count > 0)
            {
                layerRotation = Quaternion.Slerp(layerRotation, BoneCurve.Sample(curve.Rotations, time), share);
            }

            if (curve.Scales.Count > 0)
            {
                layerScale = Vector3.Lerp(layerScale, BoneCurve.Sample(curve.Scales, time), share);
            }

            touched = true;
        }

        if (accumulated > 0f && accumulated < 1f)
        {
            // A layer under full weight lets the pose below show through.
            position = Vector3.Lerp(position, layerPosition, accumulated);
            rotation = Quaternion.Slerp(rotation, layerRotation, accumulated);
            scale = Vector3.Lerp(scale, layerScale, accumulated);
            return;
        }

        // Reached at full weight, or when no blended clip took part; in the latter case the result
        // is the pose below plus any additive offsets.
        position = layerPosition;
        rotation = layerRotation;
        scale = layerScale;
    }

    private static bool HasCurve(AnimationState state, string bone) => CurveOf(state, bone) != null;

    /// <summary>
    /// Returns the first curve with this bone name, or null when the clip does not move the bone.
    /// </summary>
    private static BoneCurve? CurveOf(AnimationState state, string bone)
    {
        var curves = state.Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            if (curves[i].Bone == bone)
            {
                return curves[i];
            }
        }

        return null;
    }

    private sealed class Binding
    {
        public Binding(string bone, Transform target)
        {
            Bone = bone;
            Target = target;
            // The rest pose is read once, here, and does not follow later changes to the bone.
            RestPosition = target.LocalPosition;
            RestRotation = target.LocalRotation;
            RestScale = target.LocalScale;
        }

        public string Bone { get; }
        public Transform Target { get; }
        public Vector3 RestPosition { get; }
        public Quaternion RestRotation { get; }
        public Vector3 RestScale { get; }
    }
}
