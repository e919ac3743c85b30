using System.Numerics;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Animation;

/// <summary>
/// The parts of one model that its controller's poses move, found once by path, with their rest pose.
/// Poses write offsets from rest, so a state that leaves a part alone leaves it at rest.
/// </summary>
public sealed class AnimatorRig
{
    private readonly Transform?[] _parts;
    private readonly Vector3[] _restPositions;
    private readonly Quaternion[] _restRotations;
    private readonly Vector3[] _restScales;

    internal AnimatorRig(Animator animator, Transform root, IReadOnlyList<string> partPaths)
    {
        Animator = animator;
        int count = partPaths.Count;
        _parts = new Transform?[count];
        _restPositions = new Vector3[count];
        _restRotations = new Quaternion[count];
        _restScales = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var path = partPaths[i];
            var part = path.Length == 0 ? root : root.Find(path);
            if (part == null) Log.Warning($"Animator on '{root.Name}': part '{path}' not found; poses skip it.");
            _parts[i] = part;
            if (part == null) continue;
            _restPositions[i] = part.LocalPosition;
            _restRotations[i] = part.LocalRotation;
            _restScales[i] = part.LocalScale;
        }
    }

    public Animator Animator { get; }
    public int PartCount => _parts.Length;
    public Transform? Part(int index) => _parts[index];

    /// <summary>Rotation on top of the rest rotation, as Euler degrees in the part's local frame.</summary>
    public void Rotate(int part, Vector3 eulerDegrees) => Rotate(part, Rotations.FromEulerDegrees(eulerDegrees));

    public void Rotate(int part, Quaternion offset)
    {
        var t = _parts[part];
        if (t != null) t.LocalRotation = _restRotations[part] * offset;
    }

    /// <summary>Shift from the rest position, in the parent's space.</summary>
    public void Move(int part, Vector3 offset)
    {
        var t = _parts[part];
        if (t != null) t.LocalPosition = _restPositions[part] + offset;
    }

    /// <summary>Scale relative to the rest scale.</summary>
    public void Scale(int part, Vector3 factor)
    {
        var t = _parts[part];
        if (t != null) t.LocalScale = _restScales[part] * factor;
    }

    public void Scale(int part, float factor) => Scale(part, new Vector3(factor));

    internal void ResetToRest()
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            var t = _parts[i];
            if (t == null) continue;
            t.LocalPosition = _restPositions[i];
            t.LocalRotation = _restRotations[i];
            t.LocalScale = _restScales[i];
        }
    }
}
