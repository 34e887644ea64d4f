/*
 * Holds a transform's local pose by value between TakeCopy and GiveCopy, so it can be restored
 * later or put on another transform; giving before any take applies zero position, identity
 * rotation and unit scale.
 */
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

public static partial class Misc
{
    /// <summary>A snapshot of a transform's local position, rotation and scale.</summary>
    public class TransformCopy
    {
        public Vector3 m_Position;
        public Quaternion m_Rotation = Quaternion.Identity;
        public Vector3 m_Scale = Vector3.One;

        public void TakeCopy(Transform transform)
        {
            m_Position = transform.LocalPosition;
            m_Rotation = transform.LocalRotation;
            m_Scale = transform.LocalScale;
        }

        public void GiveCopy(Transform transform)
        {
            transform.LocalPosition = m_Position;
            transform.LocalRotation = m_Rotation;
            transform.LocalScale = m_Scale;
        }
    }
}
