/*
 * Finds null tests that bypass the overloaded equality of scene objects, working on source text
 * plus reflection over the game and platform assemblies. Faults blanks the source, collects the
 * names it declares, and for each null test reads backwards to the operand before it. IsScene then
 * decides from the declared names, or else from the members the assemblies have under that name.
 * The static tables are built once and shared by all scans. Types are matched by simple name,
 * without namespaces or scopes.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Botworks.Game.Foundation;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Conventions;

/// <summary>
/// Finds <c>is null</c>, <c>is not null</c>, <c>?.</c>, <c>??</c> and <c>??=</c> on scene references in C# source.
/// It reads the code as text: a name has the type of its declaration in the same file, else of the game's and
/// the platform's members of that name; a call has its method's return type, or its type argument for a lookup.
/// </summary>
internal static partial class SceneReferenceScan
{
    /// <summary>
    /// Must stay above the other tables: static initialisers run in textual order, and those below
    /// read this array.
    /// </summary>
    private static readonly Assembly[] Assemblies = { typeof(GameState).Assembly, typeof(SceneEntity).Assembly };
    private static readonly HashSet<string> SceneTypeNames = Assemblies.SelectMany(a => a.GetTypes())
        .Where(IsSceneType).Select(t => t.Name).ToHashSet();
    /// <summary>
    /// Member name to the types that fields, properties and methods of that name have or return;
    /// unrelated classes share one entry.
    /// </summary>
    private static readonly Dictionary<string, List<Type>> MemberTypes = CollectMemberTypes();
    /// <summary>
    /// Names of generic methods that return their own type parameter, as `T Find&lt;T&gt;()` does.
    /// For these the type argument at the call tells what comes back.
    /// </summary>
    private static readonly HashSet<string> ReturnsTypeArgument = Assemblies.SelectMany(a => a.GetTypes())
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(m => m.IsGenericMethodDefinition && m.ReturnType.IsGenericMethodParameter).Select(m => m.Name).ToHashSet();

    /// <summary>"file:line: code" for each null test of a scene reference in <paramref name="source"/>.</summary>
    public static IEnumerable<string> Faults(string source, string file)
    {
        // Blanking keeps the line breaks, so a line counted in the blanked code can be quoted from
        // the source, literals included.
        string code = CodeText.Blank(source);
        string[] lines = source.Split('\n');
        Dictionary<string, List<Declared>> declared = Declarations(code);
        foreach (Match m in NullTest().Matches(code))
        {
            Operand operand = OperandBefore(code, m.Index);
            if (IsScene(operand, declared))
            {
                // The breaks before the match give a zero-based line, which indexes the array; the
                // report adds one.
                int line = code.AsSpan(0, m.Index).Count('\n');
                yield return $"{file}:{line + 1}: {lines[line].Trim()}";
            }
        }
    }

    /// <summary>What stands before the null test: a name, a call of a name, or an element of a name.</summary>
    private readonly record struct Operand(string name, string? typeArgument, bool isCall, bool isElement);

    /// <summary>
    /// Reads backwards from the test. For `GetBehaviour&lt;Rigidbody&gt;() ?? x` it skips the
    /// parentheses, takes Rigidbody as type argument and ends with the name GetBehaviour. For
    /// `a.b?.c` it gives just b, as the walk stops at the dot.
    /// </summary>
    private static Operand OperandBefore(string code, int at)
    {
        int i = SkipSpaceBack(code, at - 1);
        bool isCall = false, isElement = false;
        string? typeArgument = null;
        if (i >= 0 && (code[i] == ')' || code[i] == ']'))
        {
            isCall = code[i] == ')';
            isElement = !isCall;
            // Arguments and indexes are jumped over whole, so names inside them are not taken for
            // the operand.
            i = SkipSpaceBack(code, MatchingOpen(code, i) - 1);
            if (isCall && i >= 0 && code[i] == '>')
            {
                int open = MatchingOpen(code, i);
                typeArgument = code[(open + 1)..i].Trim();
                i = SkipSpaceBack(code, open - 1);
            }
        }
        int end = i + 1;
        while (i >= 0 && (char.IsLetterOrDigit(code[i]) || code[i] == '_'))
            i--;
        return new Operand(code[(i + 1)..end], typeArgument, isCall, isElement);
    }

    /// <summary>
    /// What a declaration makes of a name: a scene reference, an array of them, or anything else.
    /// Other is recorded too, so that a local name hides a scene member of the same name.
    /// </summary>
    private enum Declared { Scene, SceneArray, Other }

    private static bool IsScene(Operand o, Dictionary<string, List<Declared>> declared)
    {
        // No name stands before the test, for instance after a closing brace or a bracketed
        // expression such as `(a + b)`, so nothing can be looked up.
        if (o.name.Length == 0)
            return false;
        if (o.isCall)
        {
            // A typed lookup such as `GetBehaviour<UiText>()` is judged by its argument, since
            // generic methods are left out of MemberTypes.
            if (o.typeArgument != null && SceneTypeNames.Contains(o.typeArgument) && ReturnsTypeArgument.Contains(o.name))
                return true;
            // One method of this name with a scene return type is enough, whichever class it
            // belongs to.
            return MemberTypes.TryGetValue(o.name, out List<Type>? returns) && returns.Any(IsSceneType);
        }
        // A name declared in the source settles the matter without asking the members: after
        // `Sprite? s`, a test of s is not reported even if some class has a scene member s.
        if (declared.TryGetValue(o.name, out List<Declared>? kinds))
            return kinds.Contains(o.isElement ? Declared.SceneArray : Declared.Scene);
        return MemberIsScene(o.name, o.isElement);
    }

    /// <summary>
    /// With element set, the member's element type is asked instead, so `slots[0]` is judged by
    /// what slots holds.
    /// </summary>
    private static bool MemberIsScene(string name, bool element) =>
        MemberTypes.TryGetValue(name, out List<Type>? members) && members.Any(t => IsSceneType(element ? ElementOf(t) : t));

    /// <summary>Names declared in the file; a <c>var</c> is what its value is: a new object, a typed lookup or a member.</summary>
    private static Dictionary<string, List<Declared>> Declarations(string code)
    {
        var declared = new Dictionary<string, List<Declared>>();
        foreach (Match m in Declaration().Matches(code))
        {
            string type = m.Groups["type"].Value;
            // The pattern also fits `return x;` or `is null)`, where the first word is a keyword
            // and declares nothing.
            if (Keywords.Contains(type))
                continue;
            bool scene;
            if (type == "var")
            {
                // Starts right behind the declared name, where the \G in the pattern ties it;
                // without that it could find the value of a later statement.
                Match value = VarValue().Match(code, m.Index + m.Length);
                // A value that fits none of the three forms leaves scene false, so the name is
                // recorded as Other.
                scene = value.Groups["type"].Success ? SceneTypeNames.Contains(value.Groups["type"].Value)
                    : value.Groups["member"].Success && MemberIsScene(value.Groups["member"].Value, false);
            }
            else
            {
                scene = SceneTypeNames.Contains(type);
            }
            Declared kind = !scene ? Declared.Other : m.Groups["array"].Success ? Declared.SceneArray : Declared.Scene;
            string name = m.Groups["name"].Value;
            // A name can be declared several times, in different methods say. The kinds are all
            // kept, and one scene declaration makes its uses count.
            if (!declared.TryGetValue(name, out List<Declared>? kinds))
                declared[name] = kinds = new List<Declared>();
            kinds.Add(kind);
        }
        return declared;
    }

    private static readonly HashSet<string> Keywords = new()
    {
        "return", "new", "is", "as", "in", "out", "ref", "else", "case", "throw", "await", "yield", "using", "namespace",
        "class", "struct", "record", "interface", "enum", "goto", "not", "and", "or", "when", "static", "readonly", "const",
    };

    /// <summary>
    /// Reads each type's own members, with DeclaredOnly leaving inherited ones to the type that
    /// declares them. Property accessors are special names and are skipped, as the property itself
    /// already gives the type.
    /// </summary>
    private static Dictionary<string, List<Type>> CollectMemberTypes()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var members = new Dictionary<string, List<Type>>();
        foreach (Type type in Assemblies.SelectMany(a => a.GetTypes()))
        {
            foreach (MemberInfo member in type.GetMembers(all))
            {
                Type? of = member switch
                {
                    FieldInfo f => f.FieldType,
                    PropertyInfo p => p.PropertyType,
                    MethodInfo m when !m.IsSpecialName && !m.ContainsGenericParameters => m.ReturnType,
                    _ => null,
                };
                // Constructors, events, nested types and open generic methods have no type to
                // record here.
                if (of == null)
                    continue;
                if (!members.TryGetValue(member.Name, out List<Type>? types))
                    members[member.Name] = types = new List<Type>();
                types.Add(of);
            }
        }
        return members;
    }

    /// <summary>
    /// True for SceneEntity itself and for what derives from it.
    /// </summary>
    private static bool IsSceneType(Type t) => typeof(SceneEntity).IsAssignableFrom(t);

    /// <summary>
    /// An array gives its element type and a generic type with one argument gives that argument, so
    /// `List&lt;SceneObject&gt;` gives SceneObject. Otherwise object is returned, which is no scene
    /// type.
    /// </summary>
    private static Type ElementOf(Type t) =>
        t.IsArray ? t.GetElementType()! : t.IsGenericType && t.GetGenericArguments().Length == 1 ? t.GetGenericArguments()[0] : typeof(object);

    private static int SkipSpaceBack(string code, int i)
    {
        while (i >= 0 && char.IsWhiteSpace(code[i]))
            i--;
        return i;
    }

    /// <summary>
    /// Walks back from a closing bracket, counting nested pairs of the same kind: from the last `)`
    /// of `F(G(1))` the depth goes 1, 2, 1, 0 and it stops at the bracket after F. With no partner
    /// it returns 0, which leaves the caller an empty name.
    /// </summary>
    private static int MatchingOpen(string code, int close)
    {
        char closing = code[close], opening = closing switch { ')' => '(', ']' => '[', _ => '<' };
        int depth = 0;
        for (int i = close; i >= 0; i--)
        {
            if (code[i] == closing)
                depth++;
            else if (code[i] == opening && --depth == 0)
                return i;
        }
        return 0;
    }

    // `?.` (not `? .5f`), `??`, `??=`, `is null`, `is not null`.
    [GeneratedRegex(@"\?\.(?!\d)|\?\?|\bis\s+(not\s+)?null\b")]
    private static partial Regex NullTest();

    /// <summary>
    /// A type, perhaps nullable or an array, then a name. The lookahead demands what can follow a
    /// declared name without consuming it, so the `=` is still there for VarValue.
    /// </summary>
    [GeneratedRegex(@"\b(?<type>[A-Za-z_]\w*)\??(?<array>\[\])?\??\s+(?<name>[A-Za-z_]\w*)\s*(?==|;|,|\)|\{|\bin\b)")]
    private static partial Regex Declaration();

    /// <summary>
    /// Three forms of value: `new UiText`, a lookup such as `GetBehaviour&lt;UiText&gt;(`, and a
    /// member path ending in `;` or `?`, of which the last name counts.
    /// </summary>
    [GeneratedRegex(@"\G\s*=\s*(?:new\s+(?<type>\w+)|[\w.]*?<(?<type>\w+)>\(|[\w.]*?(?<member>\w+)\s*[;?])")]
    private static partial Regex VarValue();
}
