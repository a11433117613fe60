/*
 * Copies fields from a source object onto an existing target in two steps: plain fields (value
 * types and strings) through a delegate compiled per type, then reference fields one by one
 * through reflection. CopyFields drives both and calls itself through TryCopyValue for nested
 * marked classes, so a whole graph is copied depth first. FieldsOf decides which fields take part,
 * and both steps filter its result with IsPlain. The caches are static and keyed by runtime type,
 * so reflection and compilation costs fall on the first copy of a type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies the serialized fields of a component: public fields and fields marked [Serialized], through
/// the whole class chain. Values are copied as a saved template would carry them: engine objects are
/// remapped into the copy, lists, arrays and [Serializable] classes are copied deeply, shared assets
/// are shared, anything else (delegates, dictionaries) starts at its default.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object>> PlainCopiers = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();
    private static readonly ConcurrentDictionary<Type, IListCopier> ListCopiers = new();

    /// <summary>
    /// The field set comes from the runtime type of the source, so the target must be of that type
    /// or derived from it; otherwise the casts in the compiled copier fail.
    /// </summary>
    public static void CopyFields(object source, object target, ObjectCopyContext context)
    {
        var type = source.GetType();
        // Values and strings in one compiled step, so that copying (often, for pooled copies) boxes nothing.
        PlainCopiers.GetOrAdd(type, CompilePlainCopier)(source, target);
        foreach (var field in ReferenceFields.GetOrAdd(type, static t => FieldsOf(t).Where(f => !IsPlain(f.FieldType)).ToArray()))
        {
            var value = field.GetValue(source);
            // A null source value is refused here and reaches TryCopyValue, which reports success
            // with null, so the target's field is cleared. When TryCopyValue returns false, the
            // target keeps the value it already had.
            if (CopyListInPlace(value, field.GetValue(target))) continue;
            if (TryCopyValue(field.FieldType, value, context, out var copy)) field.SetValue(target, copy);
        }
    }

    private static bool IsPlain(Type t) => t.IsValueType || t == typeof(string);

    private static Action<object, object> CompilePlainCopier(Type type)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        // The cast goes to the declaring type because a private field of a base class can't be
        // reached through the derived type. A struct is assigned whole, so references inside it
        // stay shared and are not remapped.
        var assignments = FieldsOf(type).Where(f => IsPlain(f.FieldType)).Select(f => (Expression)Expression.Assign(
            Expression.Field(Expression.Convert(target, f.DeclaringType!), f),
            Expression.Field(Expression.Convert(source, f.DeclaringType!), f))).ToList();
        if (assignments.Count == 0) return static (_, _) => { };
        return Expression.Lambda<Action<object, object>>(Expression.Block(assignments), source, target).Compile();
    }

    /// <summary>
    /// A list of values or strings goes into the list the target already has, when it has its own of that type:
    /// the same contents as a new one, without making one.
    /// </summary>
    private static bool CopyListInPlace(object? value, object? existing)
    {
        // If both fields hold the same list, clearing the target would empty the source too;
        // refusing sends the caller on to build a separate list.
        if (value is not IList source || existing is not IList target || ReferenceEquals(source, target)) return false;
        var type = value.GetType();
        if (existing.GetType() != type || !type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>)) return false;
        // Lists of references are refused because their entries need remapping or cloning one at a
        // time.
        if (!IsPlain(type.GetGenericArguments()[0])) return false;
        ListCopiers.GetOrAdd(type, static t => (IListCopier)Activator.CreateInstance(typeof(ListCopier<>).MakeGenericType(t.GetGenericArguments()[0]))!)
            .Copy(source, target);
        return true;
    }

    private interface IListCopier
    {
        void Copy(IList source, IList target);
    }

    /// <summary>
    /// The generic type lets AddRange move values without boxing. With source {1, 2, 3} and target
    /// {9}, the target list object stays the same and ends as {1, 2, 3}.
    /// </summary>
    private sealed class ListCopier<T> : IListCopier
    {
        public void Copy(IList source, IList target)
        {
            var to = (List<T>)target;
            to.Clear();
            to.AddRange((List<T>)source);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            // GetFields leaves out private fields of base classes, so the loop asks at each level;
            // DeclaredOnly keeps inherited public fields from being listed twice.
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are skipped even when marked [Serialized], so the target keeps
                // what its constructor gave it.
                if (f.IsInitOnly || f.IsLiteral) continue;
                var serialized = (f.IsPublic && f.GetCustomAttribute<NotSerializedAttribute>() is null)
                                 || f.GetCustomAttribute<SerializedAttribute>() is not null;
                if (serialized && IsCopyable(f.FieldType)) list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static bool IsCopyable(Type t)
    {
        if (typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsValueType) return true;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(IAsset).IsAssignableFrom(t)) return true;
        // Arrays and lists are judged by their element type, recursively: a List of delegate
        // arrays is rejected because the delegate is.
        if (t.IsArray) return IsCopyable(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsCopyable(t.GetGenericArguments()[0]);
        return t.IsClass && IsMarkedSerializable(t);
    }

    /// <summary>
    /// The mark is not inherited, so a subclass of a marked class needs its own.
    /// </summary>
    private static bool IsMarkedSerializable(Type t) => t.IsDefined(typeof(SerializableAttribute), inherit: false);

    private static bool TryCopyValue(Type declared, object? value, ObjectCopyContext context, out object? copy)
    {
        copy = null;
        if (value is null) return true;
        switch (value)
        {
            case string or IAsset:
                copy = value;
                return true;
            case EngineObject engineObject:
                copy = context.Remap(engineObject);
                return true;
            case Array array:
                var element = declared.GetElementType() ?? typeof(object);
                var newArray = Array.CreateInstance(element, array.Length);
                for (var i = 0; i < array.Length; i++)
                    if (TryCopyValue(element, array.GetValue(i), context, out var item)) newArray.SetValue(item, i);
                copy = newArray;
                return true;
            case IList list when declared.IsGenericType:
                var itemType = declared.GetGenericArguments()[0];
                var newList = (IList)Activator.CreateInstance(declared, list.Count)!;
                // An entry that can't be copied becomes null instead of being dropped, so indices
                // still match: three entries with an uncopyable second one give {copy, null,
                // copy}.
                foreach (var entry in list)
                    newList.Add(TryCopyValue(itemType, entry, context, out var copied) ? copied : null);
                copy = newList;
                return true;
        }
        var type = value.GetType();
        // Value-type fields were handled by the compiled copier, so values arrive here as array
        // elements or list entries.
        if (type.IsValueType)
        {
            copy = value;
            return true;
        }
        // The check uses the runtime type, so a field declared as a marked class but holding an
        // unmarked subclass is not copied.
        if (!IsMarkedSerializable(type)) return false;
        // The class needs a parameterless constructor, which may be private. Fields that
        // CopyFields passes over keep what that constructor set.
        var clone = Activator.CreateInstance(type, nonPublic: true)!;
        CopyFields(value, clone, context);
        copy = clone;
        return true;
    }
}
