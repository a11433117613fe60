using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.Fixtures;

/// <summary>
/// The static fields of an assembly that can hold a game's state: every one that is not read-only, and the
/// read-only ones holding a collection (arrays aside, which the code only reads). Also those of the generic
/// bases the assembly's classes close (each service's instance field).
/// </summary>
internal static class StaticFields
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> Of(Assembly assembly) =>
        TypesOf(assembly).SelectMany(t => t.GetFields(Static)).Where(f => !f.IsLiteral && HoldsState(f));

    /// <summary>"Type.field" with the generic arguments' short names, the same for the shared and the fresh twin.</summary>
    public static string NameOf(FieldInfo field) => TypeName(field.DeclaringType!) + "." + field.Name;

    public static string TypeName(Type type) =>
        type.IsConstructedGenericType
            ? type.GetGenericTypeDefinition().FullName + "[" + string.Join(",", type.GetGenericArguments().Select(TypeName)) + "]"
            : type.FullName!;

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        var plain = assembly.GetTypes().Where(t => !t.IsGenericTypeDefinition && !IsCompilerMade(t)).ToList();
        var closedBases = plain.SelectMany(BasesOf).Where(b => b.IsConstructedGenericType && b.Assembly == assembly);
        return plain.Concat(closedBases).Distinct();
    }

    private static IEnumerable<Type> BasesOf(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType) yield return b;
    }

    private static bool IsCompilerMade(Type type) =>
        type.Name.Contains('<') || type.GetCustomAttribute<CompilerGeneratedAttribute>() is not null;

    private static bool HoldsState(FieldInfo field)
    {
        if (!field.IsInitOnly) return true;
        return field.GetValue(null) is IEnumerable and not Array and not string and var collection && CanChange(collection);
    }

    private static readonly string[] Changers = ["Add", "TryAdd", "Enqueue", "Push", "Clear"];

    private static bool CanChange(object collection) =>
        collection.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => Changers.Contains(m.Name));

    /// <summary>
    /// Puts something into the field that a fresh process would not hold there: another value, another object
    /// (null when it held one), a no-op handler, or one more element.
    /// </summary>
    public static void Dirty(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (field.IsInitOnly)
        {
            AddOneTo(value!);
            return;
        }
        field.SetValue(null, value switch
        {
            bool b => !b,
            int i => i + 1,
            long l => l + 1,
            float f => f + 1f,
            double d => d + 1.0,
            string s => s + "-dirty",
            null => Instance(field.FieldType),
            _ => null,
        });
    }

    private static void AddOneTo(object collection)
    {
        if (collection is IList list)
        {
            list.Add(Instance(ElementTypes(collection.GetType())[0]));
            return;
        }
        var args = ElementTypes(collection.GetType());
        var add = collection.GetType().GetMethod("Add", args) ?? collection.GetType().GetMethod("TryAdd", args)
                  ?? throw new InvalidOperationException($"{collection.GetType()}: no Add({string.Join(", ", args.Select(a => a.Name))}) to dirty it with");
        add.Invoke(collection, args.Select(Instance).ToArray());
    }

    private static Type[] ElementTypes(Type collection)
    {
        var generic = collection.IsGenericType ? collection.GetGenericArguments() : [];
        return generic.Length > 0 ? generic : [typeof(object)];
    }

    /// <summary>A value of <paramref name="type"/> made without running its code: nothing the reset must call into it.</summary>
    private static object? Instance(Type type)
    {
        if (type == typeof(string)) return "dirty";
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (typeof(Delegate).IsAssignableFrom(type)) return NoOp(type);
        var concrete = type.IsAbstract
            ? type.Assembly.GetTypes().First(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
            : type;
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// What a field holds, told the same way for the shared assemblies and their fresh twins: values, handlers by
    /// their method, collections by their elements, other objects by their own fields, a few levels deep.
    /// </summary>
    public static string Describe(object? value, int depth = 4)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return '"' + s + '"';
            case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum: return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case Delegate d: return "handler " + (d.Method.DeclaringType is { } t ? TypeName(t) + "." : "") + d.Method.Name;
        }
        var type = value.GetType();
        if (depth == 0) return TypeName(type);
        if (value is IEnumerable items)
        {
            var described = items.Cast<object?>().Take(64).Select(i => Describe(i, depth - 1));
            return TypeName(type) + "[" + string.Join(", ", described) + "]";
        }
        var fields = AllInstanceFields(type).Select(f => f.Name + "=" + Describe(f.GetValue(value), depth - 1));
        return TypeName(type) + "{" + string.Join(", ", fields) + "}";
    }

    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(instance))
                yield return f;
    }
}
