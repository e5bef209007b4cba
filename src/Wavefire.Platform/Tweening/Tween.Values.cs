/*
 * Captures a tween's start and end values and writes the value between them to a node or through a
 * setter delegate. Begin must run before Apply, because it fills the fields that Apply
 * interpolates. Rotations branch off into their own pair of methods; the other properties share
 * one Vector4 path, so Read and Apply must agree on how each property is packed.
 */
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tweening;

public sealed partial class Tween
{
    /// <summary>
    /// Vectors sit in XYZ with W at 0, while a float or single axis sits in X alone; a spin stores
    /// its Euler angles here.
    /// </summary>
    private Vector4 _from;
    private Vector4 _to;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    /// <summary>
    /// Tells ApplyRotation to interpolate the angles in _from and _to instead of the two
    /// quaternions.
    /// </summary>
    private bool _spin;

    /// <summary>Reads the start value and works out the end value.</summary>
    private void Begin()
    {
        if (_property is TweenProperty.Rotation or TweenProperty.LocalRotation)
        {
            BeginRotation();
            return;
        }

        _from = Read();
        // With a start of 3 and _end of 2, a relative tween ends at 5 and an absolute one at 2.
        _to = IsRelative ? _from + _end : _end;
    }

    /// <remarks>
    /// A relative Euler rotation interpolates the angles themselves, so a 360° delta is a full turn;
    /// everything else slerps the shorter way.
    /// </remarks>
    private void BeginRotation()
    {
        Quaternion current = _property == TweenProperty.Rotation ? _node!.Rotation : _node!.LocalRotation;
        _fromRotation = current;
        if (_euler && IsRelative)
        {
            // From angle 0 with a delta of 360, progress 0.5 gives 180. As quaternions, start and
            // end would be the same orientation and nothing would turn.
            _spin = true;
            Vector3 start = MathUtil.ToEuler(current);
            _from = new Vector4(start, 0);
            _to = _from + _end;
            return;
        }

        Quaternion end = _euler ? MathUtil.Euler(Xyz(_end)) : new Quaternion(_end.X, _end.Y, _end.Z, _end.W);
        // Slerp expects unit quaternions, so both forms are normalised.
        _toRotation = IsRelative ? Quaternion.Normalize(current * end) : Quaternion.Normalize(end);
    }

    private Vector4 Read() => _property switch
    {
        TweenProperty.Position => new Vector4(_node!.Position, 0),
        TweenProperty.LocalPosition => new Vector4(_node!.LocalPosition, 0),
        TweenProperty.PositionAxis => new Vector4(Axis(_node!.Position), 0, 0, 0),
        TweenProperty.LocalPositionAxis => new Vector4(Axis(_node!.LocalPosition), 0, 0, 0),
        TweenProperty.LocalScale => new Vector4(_node!.LocalScale, 0),
        TweenProperty.LocalScaleAxis => new Vector4(Axis(_node!.LocalScale), 0, 0, 0),
        TweenProperty.Float => new Vector4(_getFloat!(), 0, 0, 0),
        _ => _getColor!(),
    };

    /// <summary>Sets the property at eased progress <paramref name="e"/>; exactly the start at 0 and the end at 1.</summary>
    private void Apply(float e)
    {
        if (_property is TweenProperty.Rotation or TweenProperty.LocalRotation)
        {
            ApplyRotation(e);
            return;
        }

        // The ends are picked, not computed, since float rounding could make the formula miss _to
        // slightly.
        Vector4 v = e >= 1f ? _to : e <= 0f ? _from : _from + ((_to - _from) * e);
        Node? n = _node;
        switch (_property)
        {
            case TweenProperty.Position:
                n!.Position = Xyz(v);
                break;
            case TweenProperty.LocalPosition:
                n!.LocalPosition = Xyz(v);
                break;
            case TweenProperty.PositionAxis:
                // Rereads the position on each call, so changes made meanwhile to the other two
                // axes survive.
                n!.Position = WithAxis(n.Position, v.X);
                break;
            case TweenProperty.LocalPositionAxis:
                n!.LocalPosition = WithAxis(n.LocalPosition, v.X);
                break;
            case TweenProperty.LocalScale:
                n!.LocalScale = Xyz(v);
                break;
            case TweenProperty.LocalScaleAxis:
                n!.LocalScale = WithAxis(n.LocalScale, v.X);
                break;
            case TweenProperty.Float:
                _setFloat!(v.X);
                break;
            default:
                _setColor!(v);
                break;
        }
    }

    private void ApplyRotation(float e)
    {
        Quaternion q;
        if (e <= 0f)
        {
            // Uses the captured quaternion directly, which avoids a round trip through Euler
            // angles.
            q = _fromRotation;
        }
        else if (_spin)
        {
            Vector4 angles = e >= 1f ? _to : _from + ((_to - _from) * e);
            q = MathUtil.Euler(Xyz(angles));
        }
        else
        {
            q = e >= 1f ? _toRotation : Quaternion.Slerp(_fromRotation, _toRotation, e);
        }

        if (_property == TweenProperty.Rotation)
        {
            _node!.Rotation = q;
        }
        else
        {
            _node!.LocalRotation = q;
        }
    }

    private float Axis(Vector3 v) => _axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Changes only its own copy of the struct, so the caller must assign the result back.
    /// </summary>
    private Vector3 WithAxis(Vector3 v, float value)
    {
        switch (_axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }

        return v;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
