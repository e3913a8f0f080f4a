/*
 * Turns a JSON element into a boxed value: TryRead tests the wanted type against a fixed order of
 * kinds and hands it to the reader for that kind. The readers for lists, maps and literals call
 * TryRead again for their parts, while nested records and registered subclasses are filled through
 * FieldMapper.Apply. Nothing is kept between calls: the library, the reference table and the
 * problem report come in with the ReadContext, and place grows with each list item or map entry so
 * that a problem names its spot. When TryRead returns false, a problem has been reported through
 * Fail.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Engine.Content.Binding;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// Converts one JSON value to a member's type: numbers, text, enums by name, vectors and colours as arrays,
/// lists, maps, nested records, {"ref": id} references within the file and asset resource paths. A member of
/// an abstract class type takes {"type": name, ...} naming a subclass registered in <see cref="ContentTypes"/>;
/// a class that is an <see cref="IContentLiteral"/> may also be written as a bare value.
/// </summary>
internal static class ValueReader
{
    private static readonly HashSet<string> s_subclassKeys = ["type"];

    /// <summary>
    /// The order of the tests matters, since a type can meet several of them: a member of an
    /// abstract component class must be taken as a reference before the abstract-class branch asks
    /// it for a "type". Callers must go by the result and not by value, because a list or map with
    /// bad entries returns false with its good entries in value.
    /// </summary>
    public static bool TryRead(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        Type? nullable = Nullable.GetUnderlyingType(type);
        // Null is settled before any reader runs. A string or an int? member takes it as null,
        // while an int member reports a problem.
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (!type.IsValueType || nullable is not null)
            {
                return true;
            }

            return Fail(context, place, $"null is not a {type.Name}");
        }

        // From here on int? is handled as int, since a boxed int unboxes to either.
        type = nullable ?? type;
        if (TryReadSimple(json, type, out value, out bool handled))
        {
            return true;
        }

        // The type is a simple one and only the JSON does not fit, so going on to the other kinds
        // would end in a misleading message.
        if (handled)
        {
            return Fail(context, place, $"expected {Expected(type)}, found {FieldMapper.Describe(json)}");
        }

        if (type.IsEnum)
        {
            return TryReadEnum(json, type, context, place, out value);
        }

        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            return TryReadReference(json, type, context, place, out value);
        }

        if (context.Library.CanLoad(type))
        {
            return TryReadAsset(json, type, context, place, out value);
        }

        // IsClass is false for an interface, so a member of an interface type falls through this
        // branch and the later ones to the last Fail.
        if (type.IsClass && type.IsAbstract)
        {
            return TryReadRegisteredSubclass(json, type, context, place, out value);
        }

        if (type.IsArray || IsGeneric(type, typeof(List<>)))
        {
            return TryReadList(json, type, context, place, out value);
        }

        // The names in a JSON object are texts, so only maps with string keys are read here.
        if (IsGeneric(type, typeof(Dictionary<,>)) && type.GetGenericArguments()[0] == typeof(string))
        {
            return TryReadMap(json, type, context, place, out value);
        }

        if (type.IsClass && ContentBindings.TryCreate(type, out object created))
        {
            // This test comes before the one for an object because the short forms would not
            // survive it: a bare 5 would be refused, and {"ref": 3} would be read as a record with
            // a field named "ref".
            if (created is IContentLiteral literal && IsLiteral(json))
            {
                value = created;
                return TryReadLiteral(json, literal, context, place);
            }

            if (json.ValueKind != JsonValueKind.Object)
            {
                return Fail(context, place, $"expected an object for {type.Name}, found {FieldMapper.Describe(json)}");
            }

            value = created;
            // What Apply finds in the fields does not change the result: once the JSON is an
            // object, the new instance is handed back as read.
            FieldMapper.Apply(value, json, context, place);
            return true;
        }

        return Fail(context, place, $"fields of type {type.Name} cannot be set from content");
    }

    /// <summary>Reads numbers, text, booleans, vectors and colours; <paramref name="handled"/> says the type is one of them.</summary>
    private static bool TryReadSimple(JsonElement json, Type type, out object? value, out bool handled)
    {
        // Set first, so that each early return below counts as a simple type, whether or not its
        // JSON fits. Only reaching the end of the method clears it.
        handled = true;
        value = null;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.String:
                value = json.ValueKind == JsonValueKind.String ? json.GetString() : null;
                return value is not null;
            case TypeCode.Boolean:
                value = json.ValueKind == JsonValueKind.True;
                return json.ValueKind is JsonValueKind.True or JsonValueKind.False;
            // GetTypeCode gives an enum the code of its underlying number, so without the guard an
            // enum stored as int would be read here and its names refused. Number types without a
            // case, such as short or decimal, leave handled false.
            case TypeCode.Int32 when !type.IsEnum:
                return ReadNumber(json, static (JsonElement e, out object? v) => { bool ok = e.TryGetInt32(out int n); v = n; return ok; }, out value);
            case TypeCode.Int64 when !type.IsEnum:
                return ReadNumber(json, static (JsonElement e, out object? v) => { bool ok = e.TryGetInt64(out long n); v = n; return ok; }, out value);
            case TypeCode.Single:
                return ReadNumber(json, static (JsonElement e, out object? v) => { bool ok = e.TryGetSingle(out float n); v = n; return ok; }, out value);
            case TypeCode.Double:
                return ReadNumber(json, static (JsonElement e, out object? v) => { bool ok = e.TryGetDouble(out double n); v = n; return ok; }, out value);
            default:
                break;
        }

        if (type == typeof(Vector2))
        {
            // Arguments are evaluated from left to right, so v is filled before the vector is
            // built. It has its full length even after a failure, which keeps the indexing in
            // range.
            return Read(TryReadFloats(json, 2, 2, out float[] v), new Vector2(v[0], v[1]), out value);
        }

        if (type == typeof(Vector3))
        {
            // A missing third number stays at the zero padding: [4, 5] becomes (4, 5, 0).
            return Read(TryReadFloats(json, 2, 3, out float[] v), new Vector3(v[0], v[1], v[2]), out value);
        }

        if (type == typeof(Vector4))
        {
            return Read(TryReadFloats(json, 4, 4, out float[] v), new Vector4(v[0], v[1], v[2], v[3]), out value);
        }

        if (type == typeof(Color))
        {
            if (json.ValueKind == JsonValueKind.String)
            {
                return Read(Color.TryParseHex(json.GetString()!, out Color hex), hex, out value);
            }

            if (!TryReadFloats(json, 3, 4, out float[] c))
            {
                return false;
            }

            // The padding would make a missing alpha 0, so three numbers get an alpha of 1
            // instead: [1, 0, 0] becomes (1, 0, 0, 1).
            value = new Color(c[0], c[1], c[2], json.GetArrayLength() == 4 ? c[3] : 1f);
            return true;
        }

        handled = false;
        return false;
    }

    /// <summary>
    /// A delegate type of its own, because Func cannot declare an out parameter.
    /// </summary>
    private delegate bool NumberParser(JsonElement json, out object? value);

    /// <summary>
    /// The kind is tested first because the TryGet number methods of JsonElement throw on anything
    /// but a number. A number that does not fit, such as 1.5 for an int, makes the parser return
    /// false.
    /// </summary>
    private static bool ReadNumber(JsonElement json, NumberParser parse, out object? value)
    {
        value = null;
        return json.ValueKind == JsonValueKind.Number && parse(json, out value);
    }

    private static bool Read<T>(bool ok, T read, out object? value)
    {
        value = ok ? read : null;
        return ok;
    }

    /// <summary>Reads an array of <paramref name="min"/> to <paramref name="max"/> numbers into a zero-padded array of <paramref name="max"/>.</summary>
    private static bool TryReadFloats(JsonElement json, int min, int max, out float[] values)
    {
        values = new float[max];
        // GetArrayLength throws on anything but an array, so the kind comes first. The upper limit
        // keeps index++ below within values.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < min || json.GetArrayLength() > max)
        {
            return false;
        }

        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out values[index++]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Names must match in case. Enum.TryParse also accepts digits in a text, so IsDefined is
    /// needed to refuse "99" when no member has that value. A JSON number is converted without that
    /// test, so a value without a name, such as a combination of flags, can be given as a number.
    /// </summary>
    private static bool TryReadEnum(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out object? named) && Enum.IsDefined(type, named))
        {
            value = named;
            return true;
        }

        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }

        return Fail(context, place, $"expected one of {string.Join(", ", Enum.GetNames(type))} for {type.Name}, found {FieldMapper.Describe(json)}");
    }

    /// <summary>
    /// Looks the id up in the tables of the file being read, so the target must already be in them
    /// when this runs. Objects are searched only when no component has the id.
    /// </summary>
    private static bool TryReadReference(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (context.References is not { } table)
        {
            return Fail(context, place, "references to objects work only inside scene and template files");
        }

        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("ref", out JsonElement idElement)
            || idElement.ValueKind != JsonValueKind.Number || !idElement.TryGetInt32(out int id))
        {
            return Fail(context, place, $"expected a reference {{\"ref\": id}} to a {type.Name}, found {FieldMapper.Describe(json)}");
        }

        if (table.Components.TryGetValue(id, out Component? component))
        {
            // A component's id gives the component itself, its scene object or its transform,
            // whichever the member's type asks for. The object's other components are not
            // searched, so the id of a component of another class leaves value null and ends in
            // the "has no" problem.
            value = type.IsInstanceOfType(component) ? component
                : type == typeof(SceneObject) ? component.SceneObject
                : typeof(Transform).IsAssignableFrom(type) ? (component.Transform is var t && type.IsInstanceOfType(t) ? t : null)
                : null;
        }
        else if (table.Objects.TryGetValue(id, out SceneObject? target))
        {
            // An object's id does reach its components: the first one that fits the member's type
            // is taken, in the order of Components. A later one of the same class can be had only
            // by its own id.
            value = type == typeof(SceneObject) ? target
                : typeof(Transform).IsAssignableFrom(type) ? (target.Transform is var t && type.IsInstanceOfType(t) ? t : null)
                : FirstComponentOfType(target, type);
        }
        else
        {
            return Fail(context, place, $"broken reference: no object or component has id {id} in this file");
        }

        return value is not null || Fail(context, place, $"broken reference: id {id} has no {type.Name}");
    }

    private static Component? FirstComponentOfType(SceneObject target, Type type)
    {
        foreach (Component component in target.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    private static bool TryReadAsset(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
        {
            return Fail(context, place, $"expected the resource path of a {type.Name}, found {FieldMapper.Describe(json)}");
        }

        string path = json.GetString()!;
        // Load is not told the place, so the problem added for a null result is what ties the
        // failure to its spot in the file.
        value = context.Library.Load(type, path, context.Report);
        return value is not null || Fail(context, place, $"missing resource '{path}' ({type.Name})");
    }

    /// <summary>Reads {"type": name, ...} into a new instance of a registered subclass of the abstract <paramref name="type"/>.</summary>
    private static bool TryReadRegisteredSubclass(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out JsonElement typeElement) || typeElement.ValueKind != JsonValueKind.String)
        {
            return Fail(context, place, $"expected an object with a \"type\" naming a kind of {type.Name}, found {FieldMapper.Describe(json)}");
        }

        string typeName = typeElement.GetString()!;
        // One message covers three cases: the name is not registered, its class does not derive
        // from the member's type, or the class is itself abstract and cannot be created.
        if (!ContentTypes.TryGet(typeName, out ContentType registered) || !type.IsAssignableFrom(registered.Type) || registered.Type.IsAbstract)
        {
            return Fail(context, $"{place}.type", $"unknown {type.Name} type '{typeName}'; only registered {type.Name} types can be created from content");
        }

        value = registered.Create();
        // Apply gets the whole object, "type" included, so the key already used above to choose
        // the class is passed along with it.
        FieldMapper.Apply(value, json, context, place, s_subclassKeys);
        return true;
    }

    /// <summary>A value that is not an object, or a {"ref": id} reference, is the short form of a literal class.</summary>
    private static bool IsLiteral(JsonElement json) =>
        json.ValueKind != JsonValueKind.Object || json.TryGetProperty("ref", out _);

    /// <summary>
    /// Reads the JSON as the type of the member that LiteralMember names, then sets that member on
    /// the instance TryRead has just created. If the member is a float, 5 is read just as for a
    /// float field. The place is passed on unchanged, since the short form writes no member name.
    /// </summary>
    private static bool TryReadLiteral(JsonElement json, IContentLiteral literal, ReadContext context, string place)
    {
        ContentBindings.TryGetMembers(literal.GetType(), out IReadOnlyDictionary<string, ContentMember> members);
        if (!members.TryGetValue(literal.LiteralMember, out ContentMember? member))
        {
            // An exception and not a reported problem, because the mistake lies in the class and
            // no edit to the content could cure it.
            throw new InvalidOperationException(
                $"{literal.GetType().Name} names '{literal.LiteralMember}' as its literal member, but has no settable member by that name.");
        }

        if (!TryRead(json, member.ValueType, context, place, out object? read))
        {
            return false;
        }

        member.Set(literal, read);
        return true;
    }

    /// <summary>
    /// Goes on after a bad item, so one pass reports them all. For a List&lt;int&gt;, [1, null,
    /// "x", 4] reports problems at [1] and [2], leaves 1 and 4 in the list and returns false. An
    /// empty array gives an empty list and true.
    /// </summary>
    private static bool TryReadList(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
        {
            return Fail(context, place, $"expected an array for {type.Name}, found {FieldMapper.Describe(json)}");
        }

        if (!ContentBindings.TryGetCollection(type, out ContentCollection collection) || collection.NewList is not { } newList)
        {
            return Fail(context, place, $"lists of type {type.Name} cannot be set from content: no generated content binding holds them");
        }

        Type itemType = collection.ItemType;
        IList items = newList();
        int index = 0;
        bool allRead = true;
        foreach (JsonElement item in json.EnumerateArray())
        {
            // A hole in a list is never what a writer meant, and every reader of the list would trip on it.
            if (item.ValueKind == JsonValueKind.Null)
            {
                allRead = Fail(context, $"{place}[{index}]", $"null in a list of {itemType.Name}");
            }
            else if (TryRead(item, itemType, context, $"{place}[{index}]", out object? read))
            {
                items.Add(read);
            }
            else
            {
                allRead = false;
            }

            // Counts bad items too, so the place in a problem is the position in the JSON and not
            // in the list built.
            index++;
        }

        // The items are gathered in an IList that can grow, and Finish turns it into the value
        // handed back, as the member may be an array.
        value = collection.Finish!(items);
        return allRead;
    }

    /// <summary>
    /// Works as TryReadList does, but needs no finishing step, and a problem's place ends in the
    /// entry's name. A null entry is refused even where the value type could hold null.
    /// </summary>
    private static bool TryReadMap(JsonElement json, Type type, ReadContext context, string place, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
        {
            return Fail(context, place, $"expected an object for {type.Name}, found {FieldMapper.Describe(json)}");
        }

        if (!ContentBindings.TryGetCollection(type, out ContentCollection collection) || collection.NewMap is not { } newMap)
        {
            return Fail(context, place, $"maps of type {type.Name} cannot be set from content: no generated content binding holds them");
        }

        Type valueType = collection.ItemType;
        IDictionary map = newMap();
        bool allRead = true;
        foreach (JsonProperty entry in json.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Null)
            {
                allRead = Fail(context, $"{place}.{entry.Name}", $"null where a {valueType.Name} belongs");
            }
            else if (TryRead(entry.Value, valueType, context, $"{place}.{entry.Name}", out object? read))
            {
                // Setting through the indexer lets a repeated name replace the earlier value,
                // where Add would throw.
                map[entry.Name] = read;
            }
            else
            {
                allRead = false;
            }
        }

        value = map;
        return allRead;
    }

    /// <summary>
    /// Matches the exact generic type only: a class derived from List&lt;&gt; or a member declared
    /// as IList&lt;&gt; does not count.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Called only for types that TryReadSimple handles, so what is left for the last arm is the
    /// int, long, float and double cases. A type or array length changed there needs its wording
    /// changed here.
    /// </summary>
    private static string Expected(Type type) => type == typeof(Vector2) ? "an array of 2 numbers"
        : type == typeof(Vector3) ? "an array of 2 or 3 numbers"
        : type == typeof(Vector4) ? "an array of 4 numbers"
        : type == typeof(Color) ? "an array of 3 or 4 numbers or a \"#RRGGBB\" text"
        : type == typeof(string) ? "a text"
        : type == typeof(bool) ? "true or false"
        : $"a number ({type.Name})";

    /// <summary>
    /// Returns false so that a caller can report and give up in one expression; after "value is not
    /// null ||" it runs only when there is no value.
    /// </summary>
    private static bool Fail(ReadContext context, string place, string message)
    {
        context.Problem(place, message);
        return false;
    }
}
