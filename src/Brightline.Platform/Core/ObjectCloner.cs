/*
 * Copies an object tree in two passes. CloneTree first builds the objects and empty components,
 * entering each original and its counterpart in a map; only then does CopyFields fill the
 * components, because a field may point to something later in the tree. TryConvert decides for
 * each value whether it is copied, redirected through the map or left alone, and calls itself and
 * CopyFields for nested data. FieldsOf supplies the cached list of fields for each type.
 */
using System.Collections;
using System.Reflection;

namespace Brightline.Platform;

/// <summary>
/// Clones an object tree the way templates are used: every component gets a fresh instance whose
/// authored fields are copied. Value fields, texts and assets are copied as they are; references to
/// objects, components and transforms inside the template point to their counterparts in the
/// clone; arrays and lists of those are copied element by element; [Serializable] records are
/// copied field by field. Anything else (streams, caches) keeps the fresh instance's own value,
/// and [NonSerialized] fields are never copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = [];

    public static GameObject Clone(Engine engine, GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CloneTree(template, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            CopyFields(from, to, map);
            // FieldsOf stops short of Behaviour, so the enabled state is not among the copied
            // fields and is carried over here.
            if (from is Behaviour fb && to is Behaviour tb && !fb.Enabled) tb.SetEnabledSilently(false);
        }
        return root;
    }

    private static GameObject CloneTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var clone = GameObject.CreateTemplate(source.Name);
        clone.Layer = source.Layer;
        if (!source.ActiveSelf) clone.SetActiveSilently(false);
        var st = source.Transform;
        var ct = clone.Transform;
        ct.SetLayout(st.AnchorMin, st.AnchorMax, st.Pivot, st.AnchoredPosition, st.SizeDelta);
        ct.LocalZ = st.LocalZ;
        ct.LocalRotation = st.LocalRotation;
        ct.LocalScale = st.LocalScale;
        // The world position is not kept, so the layout values set above stay as they are in the
        // template. Children are attached in the template's order, which preserves their sibling
        // order.
        if (parent is not null) ct.SetParent(parent);
        map[source] = clone;
        map[st] = ct;

        foreach (var c in source.ComponentList)
        {
            // A destroyed component gets no counterpart and no map entry, so a field that refers
            // to it keeps the original reference.
            if (c.destroyed) continue;
            // Needs a parameterless constructor, which may be private. It also runs the field
            // initializers, whose values remain wherever TryConvert declines to copy.
            var copy = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be cloned"));
            clone.AddComponentInstance(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in st.ChildList)
            CloneTree(child.GameObject, ct, map, pairs);
        return clone;
    }

    /// <summary>
    /// Serves components and, through TryConvert, the records nested in them. A field for which
    /// TryConvert returns false is not touched in the target.
    /// </summary>
    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var value = f.GetValue(from);
            if (TryConvert(f.FieldType, value, map, out var converted)) f.SetValue(to, converted);
        }
    }

    /// <summary>
    /// Returns whether the field should be assigned. The choice for arrays, lists and records goes
    /// by the declared type, so a list held in a field of an interface type is not copied.
    /// </summary>
    private static bool TryConvert(Type type, object? value, Dictionary<object, object> map, out object? result)
    {
        result = value;
        // A null overwrites the fresh instance's value only where the type is one that gets
        // copied: a null text clears a default text, while a null stream leaves the new instance's
        // own.
        if (value is null) return IsCopiedType(type);
        // A struct is copied whole, so references inside it are not redirected to the clone.
        if (type.IsValueType || value is string || value is ISharedAsset) return true;
        if (value is EngineObject or Transform)
        {
            // An object outside the template is not in the map, so the clone refers to the same
            // one as the template does.
            result = map.TryGetValue(value, out var mapped) ? mapped : value;
            return true;
        }
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            // Judged by element type before anything is allocated, so an array of uncopied
            // elements is left out as a whole, even when empty.
            if (!IsCopiedType(elem)) return false;
            var copy = Array.CreateInstance(elem, array.Length);
            for (int i = 0; i < array.Length; i++)
            {
                TryConvert(elem, array.GetValue(i), map, out var e);
                copy.SetValue(e, i);
            }
            result = copy;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elem = type.GetGenericArguments()[0];
            if (!IsCopiedType(elem)) return false;
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
            {
                TryConvert(elem, item, map, out var e);
                list.Add(e);
            }
            result = list;
            return true;
        }
        // Records are not entered in the map: two fields that share one record in the template end
        // up with a copy each.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, map);
            result = copy;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Judges a declared type without a value, which is what null fields and element types need.
    /// Arrays and lists are unwrapped until a plain type remains: List&lt;Transform&gt;[] leads to
    /// List&lt;Transform&gt;, then Transform, and is copied; List&lt;Stream&gt; is not.
    /// </summary>
    private static bool IsCopiedType(Type t)
        => t.IsValueType || t == typeof(string) || typeof(ISharedAsset).IsAssignableFrom(t)
           || typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Transform)
           || (t.IsArray && IsCopiedType(t.GetElementType()!))
           || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsCopiedType(t.GetGenericArguments()[0]))
           || (t.IsClass && t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t));

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Walks up the bases because reflection on a derived type omits their private fields.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Read-only fields of a reference type other than string are skipped, so a
                    // readonly List<int> stays the one the new instance created, while a readonly
                    // int is still copied.
                    if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly && !f.FieldType.IsValueType && f.FieldType != typeof(string)) continue;
                    list.Add(f);
                }
            }
            fields = [.. list];
            s_fields[type] = fields;
            return fields;
        }
    }
}
