using System.Diagnostics.CodeAnalysis;

namespace CaseCraft.Engine.Core;

/// <summary>
/// A plain record held by a component (a scene's group of references, a widget's listeners)
/// that is copied with it when the object is copied, its references into the template remapped
/// to the copy. Other objects in a component's fields are shared by the template and the copy.
/// Every member of such a record is kept for reflection, also in a trimmed build, since copying
/// walks its fields.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public interface ICopiedWithOwner;
