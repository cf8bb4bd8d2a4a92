/*
 * Converts JSON from a content file into typed values and writes them onto components and records.
 * TryRead picks a reader by the declared type; lists and records come back to it for their items
 * and members, so nesting can go to any depth. ReadMembers is the step that assigns: it matches
 * JSON properties to saved members, reads each one, checks its range and sets it. Problems collect
 * in the diagnostics list given to the constructor, while reading goes on, so one pass can report
 * several. A false result means the value must not be used, and it can come without a new
 * diagnostic.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Turns a JSON value into the declared type of the member it is written to. Numbers must be finite, and
/// within the member's <see cref="ValueRangeAttribute"/> where it has one.
/// </summary>
internal sealed class ValueReader(ContentFile file, ReferenceScope scope, List<ContentDiagnostic> diagnostics)
{
    // Looked up once per type: asked for every value read, reflection's answers were much of the content check.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo?> Parsers = new();
    /// <summary>
    /// Exact, case-sensitive member names per enum type, which ReadEnum checks before it parses.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HashSet<string>> EnumNames = new();

    /// <summary>Reads a value; on a problem adds a diagnostic and returns false.</summary>
    public bool TryRead(JsonElement json, Type type, SceneObject holder, FieldContext at, object? current, out object? value)
    {
        // Assigned first because the failure exits return through Fail or Mismatch, which do not
        // set the out parameter.
        value = null;
        // Each nested value passes through here too, so a problem is reported at the line of the
        // item itself and not of the list or record around it.
        at = at with { Line = file.LineOf(json) };
        var nullable = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null suits a reference type or a nullable one, and value is null already: int?
            // accepts it, int does not.
            if (!type.IsValueType || nullable is not null)
                return true;
            return Fail(at, $"cannot be null (expected {Expected(type)})");
        }
        // From here int? is handled as int; a boxed int can be assigned to either.
        type = nullable ?? type;

        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? Set(json.GetString(), out value) : Mismatch(json, type, at);
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Set(json.GetBoolean(), out value) : Mismatch(json, type, at);
        if (type == typeof(int))
        {
            // 2.5 and 3000000000 are JSON numbers that do not fit an int, so they get their own
            // message instead of "wrong type".
            if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var whole))
                return Set(whole, out value);
            return json.ValueKind == JsonValueKind.Number ? Fail(at, $"{json.GetRawText()} is not a whole number in the int range") : Mismatch(json, type, at);
        }
        if (type == typeof(float))
            return json.ValueKind == JsonValueKind.Number ? ReadSingle(json, at, out value) : Mismatch(json, type, at);
        if (type == typeof(double))
        {
            if (json.ValueKind != JsonValueKind.Number)
                return Mismatch(json, type, at);
            // A literal beyond the range of double, such as 1e400, comes back as infinity, which
            // the next line turns down.
            var number = json.GetDouble();
            return double.IsFinite(number) ? Set(number, out value) : Fail(at, $"{json.GetRawText()} is not a finite number");
        }
        if (type.IsEnum)
            return ReadEnum(json, type, at, out value);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion))
            return ReadVector(json, type, at, out value);
        // Scene objects, transforms and components are never built from JSON here: the file names
        // one that the scope can find.
        if (type == typeof(SceneObject) || type == typeof(Core.Transform) || typeof(Component).IsAssignableFrom(type))
            return ReadReference(json, type, holder, at, out value);
        if (type == typeof(Binding))
            return ReadBinding(json, holder, at, out value);
        if (type == typeof(SceneEvent))
            return ReadSceneEvent(json, holder, at, current as SceneEvent, out value);
        if (type == typeof(object))
            return ReadArgument(json, at, out value);
        // Must stay below the built-in types: int and double also have a static Parse(string) and
        // would then demand a JSON string. It comes before the record case, so a class with a
        // fitting Parse is read from text even if it has an empty constructor.
        if (FindParse(type) is { } parse)
            return ReadParsed(json, type, parse, at, out value);
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return ReadList(json, type, holder, at, out value);
        // Last resort for classes that can be created empty and filled. A struct not handled above
        // falls through to the failure.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            return ReadRecord(json, type, holder, at, current, out value);
        return Fail(at, $"fields of type {type.Name} cannot be set from content");
    }

    /// <summary>Members whose value the file gives but could not be read; what is wrong with them is said already.</summary>
    public HashSet<(object Target, string Member)> Unread { get; } = new(ReadMemberComparer.Instance);

    /// <summary>Writes every property of a JSON object onto the record's saved members.</summary>
    public void ReadMembers(JsonElement json, object target, SceneObject holder, FieldContext at, ISet<string>? skip = null)
    {
        // A component supplies its own member list; any other target, such as a nested record, has
        // it found from its runtime type.
        var members = target is Component component ? component.TypeInfo.SavedMembers : SavedMember.Find(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            // Skipped names are neither written nor reported as unknown.
            if (skip?.Contains(property.Name) == true)
                continue;
            // A component's property starts the field path, while a record's is added to the path
            // of the member that holds the record.
            var fieldAt = (target is Component ? at with { Field = property.Name } : at.Inner("." + property.Name)) with { Line = file.LineOf(property.Value) };
            var member = FindMember(members, property.Name);
            if (member is null)
            {
                var known = string.Join(", ", members.Select(m => m.Name));
                diagnostics.Add(fieldAt.Problem($"unknown field \"{property.Name}\" of {target.GetType().Name} (known: {(known.Length > 0 ? known : "none")})"));
                continue;
            }
            // The present value goes along so that a record or scene event can be filled in place
            // rather than replaced.
            if (!TryRead(property.Value, member.ValueType, holder, fieldAt, member.Get(target), out var value))
            {
                // Only failed reads are noted here. A value that is out of range or refused by the
                // setter was read, and gets a diagnostic below instead.
                Unread.Add((target, member.Name));
            }
            else
            {
                // Checked before the assignment, so a value out of range never reaches the target
                // and the member keeps what it had.
                if (member.Range?.Problem(value) is { } outside)
                {
                    diagnostics.Add(fieldAt.Problem(outside));
                    continue;
                }
                try
                {
                    member.Set(target, value);
                }
                catch (Exception e) when (e is ArgumentException or TargetInvocationException)
                {
                    // Reflection wraps a setter's exception in a TargetInvocationException whose
                    // own message does not give the cause, so the inner message is preferred.
                    // Exceptions other than the two kinds caught here pass on to the caller.
                    diagnostics.Add(fieldAt.Problem($"value rejected: {(e.InnerException ?? e).Message}"));
                }
            }
        }
    }

    /// <summary>
    /// Compares names exactly, so "Speed" does not match "speed"; null makes the caller list the
    /// known names.
    /// </summary>
    private static SavedMember? FindMember(IReadOnlyList<SavedMember> members, string name)
    {
        foreach (var member in members)
        {
            if (member.Name == name)
                return member;
        }
        return null;
    }

    private bool ReadEnum(JsonElement json, Type type, FieldContext at, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
            return Mismatch(json, type, at);
        var text = json.GetString()!;
        // Enum.TryParse alone would also take numbers such as "7" and comma-separated lists, so
        // the text must first be one of the declared names.
        if (EnumNames.GetOrAdd(type, static t => [.. Enum.GetNames(t)]).Contains(text) && Enum.TryParse(type, text, out value))
            return true;
        return Fail(at, $"\"{text}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
    }

    private bool ReadVector(JsonElement json, Type type, FieldContext at, out object? value)
    {
        value = null;
        // A quaternion takes three numbers like a Vector3, because content gives it as Euler
        // degrees and not as four components.
        var size = type == typeof(Vector2) ? 2 : type == typeof(Vector4) ? 4 : 3;
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != size || json.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            return Fail(at, $"expected {Expected(type)}, got {json.GetRawText()}");
        // GetSingle turns a number too large for float, such as 1e39, into infinity; the check
        // that follows quotes the first element to do so.
        var n = json.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        if (n.Any(x => !float.IsFinite(x)))
            return Fail(at, NotFinite(json.EnumerateArray().First(e => !float.IsFinite(e.GetSingle()))));
        value = type == typeof(Vector2) ? new Vector2(n[0], n[1])
            : type == typeof(Vector4) ? new Vector4(n[0], n[1], n[2], n[3])
            : type == typeof(Quaternion) ? EulerAngles.ToQuaternion(n[0], n[1], n[2])
            : new Vector3(n[0], n[1], n[2]);
        return true;
    }

    private bool ReadReference(JsonElement json, Type type, SceneObject holder, FieldContext at, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
            return Mismatch(json, type, at);
        var target = scope.Resolve(json.GetString()!, holder, out var problem);
        // No problem text means that Resolve has nothing to report, so the read fails without
        // adding a diagnostic.
        if (target is null)
            return problem is null ? false : Fail(at, $"missing target: {problem}");
        if (type == typeof(SceneObject))
            return Set(target, out value);
        if (type == typeof(Core.Transform))
            return Set(target.Transform, out value);
        // The reference names an object, and the member's declared type decides which of its
        // components is taken.
        var component = target.GetComponent(type);
        if (component is not null)
            return Set(component, out value);
        // When the scope marks the object as unknown, a missing component proves nothing, so the
        // read fails silently instead of blaming the reference.
        return scope.IsUnknown(target) ? false : Fail(at, $"missing target: \"{target.Path}\" has no {type.Name}");
    }

    private bool ReadBinding(JsonElement json, SceneObject holder, FieldContext at, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Mismatch(json, typeof(Binding), at);
        var binding = new Binding();
        var ok = true;
        // All properties are visited even after a failure, so that one pass reports each bad field
        // of the binding.
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "target":
                    ok &= ReadReference(property.Value, typeof(SceneObject), holder, at.Inner(".target"), out var target);
                    binding.Target = target as SceneObject;
                    break;
                // The guard sends a "component" that is not a string to the default case, whose
                // message covers both unknown names and wrong types.
                case "component" when property.Value.ValueKind == JsonValueKind.String:
                    binding.Component = property.Value.GetString()!;
                    break;
                case "method" when property.Value.ValueKind == JsonValueKind.String:
                    binding.Method = property.Value.GetString()!;
                    break;
                case "arg":
                    ok &= ReadArgument(property.Value, at.Inner(".arg"), out var argument);
                    binding.Argument = argument;
                    break;
                default:
                    ok = Fail(at, $"binding field \"{property.Name}\" is unknown or has the wrong type (expected target, component, method, arg)");
                    break;
            }
        }
        // The checks below need a complete binding; after a failed field they would only report
        // its consequences.
        if (!ok)
            return false;
        if (binding.Target is null || binding.Component.Length == 0 || binding.Method.Length == 0)
            return Fail(at, "a binding needs \"target\", \"component\" and \"method\"");
        // Matches the simple name of the component's own runtime type, so the name of a base class
        // does not find it.
        var component = binding.Target.Components.FirstOrDefault(c => c.GetType().Name == binding.Component);
        if (component is null)
            return scope.IsUnknown(binding.Target) ? false : Fail(at, $"missing target: \"{binding.Target.Path}\" has no {binding.Component}");
        // The binding stands if either call to Choose finds a method. If neither does, the message
        // uses the problem text from the first.
        if (BindingMethods.Choose(component.GetType(), binding.Method, binding.Argument, false, out var problem) is null
            && BindingMethods.Choose(component.GetType(), binding.Method, binding.Argument, true, out _) is null)
        {
            // With no argument, or with no candidate of that name, the method itself is at fault;
            // otherwise the name exists and the argument did not fit.
            return Fail(at, binding.Argument is null || BindingMethods.Candidates(component.GetType(), binding.Method).Length == 0
                ? $"unknown operation: {problem}"
                : $"wrong argument type: {problem}");
        }
        return Set(binding, out value);
    }

    private bool ReadSceneEvent(JsonElement json, SceneObject holder, FieldContext at, SceneEvent? current, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(at, $"expected an array of bindings, got {JsonContent.Describe(json.ValueKind)}");
        // An existing event object is kept and refilled, and clearing it makes the file's array
        // replace the old bindings instead of adding to them.
        var sceneEvent = current ?? new SceneEvent();
        sceneEvent.Bindings.Clear();
        var ok = true;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            if (ReadBinding(element, holder, at.Inner($"[{index}]"), out var binding))
                sceneEvent.Bindings.Add((Binding)binding!);
            else
                ok = false;
            // Counts failed elements too, so the index in a message matches the position in the
            // file.
            index++;
        }
        value = sceneEvent;
        return ok;
    }

    /// <summary>
    /// There is no declared type to go by, so the JSON decides: 3 becomes an int, 3.5 a float, and
    /// 3000000000 also a float because it does not fit an int. Null is a valid argument and reads
    /// as null.
    /// </summary>
    private bool ReadArgument(JsonElement json, FieldContext at, out object? value)
    {
        value = null;
        switch (json.ValueKind)
        {
            case JsonValueKind.Number when json.TryGetInt32(out var whole):
                return Set(whole, out value);
            case JsonValueKind.Number:
                return ReadSingle(json, at, out value);
            case JsonValueKind.String:
                return Set(json.GetString(), out value);
            case JsonValueKind.True or JsonValueKind.False:
                return Set(json.GetBoolean(), out value);
            case JsonValueKind.Null:
                return true;
            default:
                return Fail(at, $"an argument must be a number, string or boolean, got {JsonContent.Describe(json.ValueKind)}");
        }
    }

    private bool ReadParsed(JsonElement json, Type type, MethodInfo parse, FieldContext at, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
            return Mismatch(json, type, at);
        try
        {
            return Set(parse.Invoke(null, [json.GetString()!]), out value);
        }
        catch (TargetInvocationException e) when (e.InnerException is FormatException or ArgumentException)
        {
            // An exception thrown inside Parse arrives wrapped by Invoke. Format and argument
            // errors mean bad content and become a diagnostic; others pass on.
            return Fail(at, $"\"{json.GetString()}\" is not a {type.Name}: {e.InnerException.Message}");
        }
    }

    private bool ReadList(JsonElement json, Type type, SceneObject holder, FieldContext at, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Mismatch(json, type, at);
        var itemType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        // Arrays and lists share this path: items gather in a List of the item type, and an array
        // is copied from it at the end.
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        var ok = true;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            // Items get no current value, so records in a list are created anew. For an int array,
            // [1, "x", 3] gives one diagnostic at [1], collects 1 and 3, and returns false.
            if (TryRead(element, itemType, holder, at.Inner($"[{index}]"), null, out var item))
                items.Add(item);
            else
                ok = false;
            index++;
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(itemType, items.Count);
            items.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = items;
        }
        return ok;
    }

    private bool ReadRecord(JsonElement json, Type type, SceneObject holder, FieldContext at, object? current, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Mismatch(json, type, at);
        // ReadMembers returns nothing, so success is judged by whether the diagnostics grew. A
        // member that fails without a message leaves the count alone: the record is accepted and
        // that member is only listed in Unread.
        var before = diagnostics.Count;
        // Filling the existing record keeps the values of members that the file does not mention.
        var record = current ?? Activator.CreateInstance(type)!;
        ReadMembers(json, record, holder, at);
        value = record;
        return diagnostics.Count == before;
    }

    private bool ReadSingle(JsonElement json, FieldContext at, out object? value)
    {
        value = null;
        var number = json.GetSingle();
        // Numbers beyond the float range have become infinity by now and are refused.
        return float.IsFinite(number) ? Set(number, out value) : Fail(at, NotFinite(json));
    }

    private static string NotFinite(JsonElement json) =>
        $"{json.GetRawText()} is not a finite number (numbers here go up to about 3.4e38 either way)";

    /// <summary>
    /// Parse must return the type itself, or its result could not be assigned to the member. A null
    /// answer is cached too, so types without one are searched once.
    /// </summary>
    private static MethodInfo? FindParse(Type type) =>
        Parsers.GetOrAdd(type, static t =>
            t.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse && parse.ReturnType == t ? parse : null);

    private bool Mismatch(JsonElement json, Type type, FieldContext at) =>
        Fail(at, $"wrong type: expected {Expected(type)}, got {JsonContent.Describe(json.ValueKind)}");

    /// <summary>
    /// Returns false in every case, so a reader can report and leave in a single expression.
    /// </summary>
    private bool Fail(FieldContext at, string message)
    {
        diagnostics.Add(at.Problem(message));
        return false;
    }

    /// <summary>
    /// The counterpart of Fail: stores the result, boxed if need be, and returns true.
    /// </summary>
    private static bool Set(object? result, out object? value)
    {
        value = result;
        return true;
    }

    /// <summary>
    /// Wording for messages, to be kept in step with the cases in TryRead. TryRead unwraps
    /// nullables before they get here; int? passed as it is would be called "an array", since it is
    /// a generic type.
    /// </summary>
    internal static string Expected(Type type)
    {
        if (type == typeof(string))
            return "a string";
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(int))
            return "a whole number";
        if (type == typeof(float) || type == typeof(double))
            return "a number";
        if (type == typeof(Vector2))
            return "[x, y]";
        if (type == typeof(Vector3))
            return "[x, y, z]";
        if (type == typeof(Vector4))
            return "[x, y, z, w]";
        if (type == typeof(Quaternion))
            return "Euler degrees [x, y, z]";
        if (type == typeof(SceneObject) || type == typeof(Core.Transform) || typeof(Component).IsAssignableFrom(type))
            return $"a reference to {(type == typeof(SceneObject) ? "an object" : "a " + type.Name)} (\"#id\" or \"/Path\")";
        if (type.IsEnum)
            return $"a {type.Name} name";
        if (type.IsArray || type.IsGenericType)
            return "an array";
        return $"a {type.Name} object";
    }
}
