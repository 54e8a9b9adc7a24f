/*
 * Lists by reflection the static fields of the game assembly that can change, and runs one test
 * case for each. A case resets the game, notes the value, changes it, resets again and expects the
 * noted value back. Read-only collections are changed by adding an entry, other fields by
 * assigning what Other makes up. A new static field is picked up by itself and fails until a reset
 * covers it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Foundation;

/// <summary>
/// Static game state must come back with <see cref="GameState.ResetAll"/>, or one world (or test) leaks into
/// the next. Every static field of the game that can change is changed here, and one reset must undo it.
/// </summary>
public sealed class StaticResetTests : IDisposable
{
    /// <summary>
    /// The listing and the lookup by name share these flags, so each listed field can be found
    /// again.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Runs after a failed case too, so a changed value does not reach the next test.
    /// </summary>
    public void Dispose() => GameState.ResetAll();

    public static TheoryData<string> MutableStatics()
    {
        var fields = new TheoryData<string>();
        foreach (Type type in typeof(GameState).Assembly.GetTypes())
        {
            // The list of resets is the mechanism itself; closures and lambda caches belong to the compiler.
            if (type == typeof(GameState) || IsCompilerMade(type))
                continue;
            foreach (FieldInfo field in type.GetFields(Statics))
            {
                // Constants cannot change and are skipped. A read-only field counts only if it
                // holds a collection that can grow.
                if (!field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)))
                    fields.Add(type.FullName + "." + field.Name);
            }
        }
        return fields;
    }

    [Theory]
    [MemberData(nameof(MutableStatics))]
    public void One_reset_undoes_a_change_of_every_mutable_static(string name)
    {
        FieldInfo field = Field(name);
        // Static initialisers may not have run yet. Forcing them now puts the first values, and
        // any resets they register, in place before the first ResetAll.
        RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        GameState.ResetAll();
        object? fresh = field.GetValue(null);

        if (field.IsInitOnly)
        {
            var collection = (ICollection)fresh!;
            // The number is noted before the change, because the field gives the same collection
            // object before and after.
            int count = collection.Count;
            AddOne(collection, field.FieldType);
            GameState.ResetAll();
            Assert.True(count == collection.Count, $"{name} keeps what was added to it: no reset clears it.");
        }
        else
        {
            field.SetValue(null, Other(field.FieldType, fresh));
            GameState.ResetAll();
            object? after = field.GetValue(null);
            // GetValue boxes a value type anew each time, so those are compared by value, and
            // strings by content. Other references must be the same object, so a reset that builds
            // a new one each time fails.
            bool same = field.FieldType.IsValueType || field.FieldType == typeof(string) ? Equals(fresh, after) : ReferenceEquals(fresh, after);
            Assert.True(same, $"{name} is not reset: {fresh ?? "null"} before, {after ?? "null"} after. Register a reset with GameState.");
        }
    }

    private static bool IsCompilerMade(Type type)
    {
        // Walks outwards, because a type nested in a compiler-made one need not carry the
        // attribute itself.
        for (Type? t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false))
                return true;
        }
        return false;
    }

    /// <summary>A read-only field still holds state when what it holds can grow; read-only views are content.</summary>
    private static bool IsMutableCollection(Type type) =>
        !type.IsArray && typeof(ICollection).IsAssignableFrom(type) && type.Namespace == "System.Collections.Generic";

    private static FieldInfo Field(string name)
    {
        // Nested types are joined with a plus sign, so the last dot is the one before the field:
        // "A.B+C.count" gives "A.B+C" and "count".
        int dot = name.LastIndexOf('.');
        Type type = typeof(GameState).Assembly.GetType(name[..dot])!;
        return type.GetField(name[(dot + 1)..], Statics)!;
    }

    private static void AddOne(ICollection collection, Type type)
    {
        Type[] items = type.GetGenericArguments();
        // The generic arguments serve as the parameter list, so a dictionary's Add gets a key and
        // a value. Stacks and queues have no Add and use Push or Enqueue.
        MethodInfo add = type.GetMethod("Add", items) ?? type.GetMethod("Push", items) ?? type.GetMethod("Enqueue", items)!;
        add.Invoke(collection, items.Select(t => Other(t, null)).ToArray());
    }

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="value"/>.</summary>
    private static object? Other(Type type, object? value)
    {
        // Handled before the other primitives, where adding one to true would give true again.
        if (type == typeof(bool))
            return !(bool)value!;
        if (type == typeof(string))
            return (string?)value + "changed";
        // Needs its own case, as Convert cannot turn a double into a char.
        if (type == typeof(char))
            return (char)((char)(value ?? '\0') + 1);
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ToInt64(value, null) + 1);
        if (type.IsPrimitive)
            return Convert.ChangeType(Convert.ToDouble(value, null) + 1, type, null);
        // Must come before the value type case, since a nullable is a value type too. Null becomes
        // a changed inner value, such as 1 for int, and a value becomes null.
        if (Nullable.GetUnderlyingType(type) is Type inner)
            return value == null ? Other(inner, Activator.CreateInstance(inner)) : null;
        if (type.IsValueType)
        {
            // Stays boxed, so that each SetValue writes to the same struct and not to a copy.
            object changed = Activator.CreateInstance(type)!;
            foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(changed, Other(f.FieldType, value == null ? null : f.GetValue(value)));
            return changed;
        }
        if (value != null)
            return null;
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, Enumerable.Repeat(1, type.GetArrayRank()).ToArray());
        // Makes the object without running a constructor, so no arguments are needed.
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
