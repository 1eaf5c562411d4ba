/*
 * Tags which field of a PreferenceValue holds the stored value.
 */
namespace Swapblade.Engine.Storage;

public enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
