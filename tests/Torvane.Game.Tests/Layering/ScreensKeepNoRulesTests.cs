using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Tests.Layering;

/// <summary>
/// A screen shows the profile and the device's settings and asks their owner for a change; the owner decides and keeps the
/// document. A screen here is any class of the interface's namespace, a helper as much as a behaviour, since a helper would
/// carry a screen's rule out of sight, and a behaviour of the shop or the partner. A settlement (`Economy/Settlements`) is
/// the named operation for one thing the player did, and keeps the documents itself. This reads the compiled game, so a call
/// made from a lambda, a local function or an async step is found as well.
/// </summary>
/// <remarks>
/// What a screen changes through a manager that leaves the save to later, or by writing into a record that a getter hands
/// out, is not seen here: only the profile's own methods are followed.
/// </remarks>
public sealed class ScreensKeepNoRulesTests
{
    static readonly string[] s_screenNamespaces = ["Torvane.UI", "Torvane.Shop", "Quillary"];

    /// <summary>The interface's folder; the shop's and the partner's namespaces also hold their rules.</summary>
    const string InterfaceNamespace = "Torvane.UI";

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The player's profile, and this device's settings.</summary>
    public static TheoryData<string> Documents => [nameof(PlayerProfile), nameof(Save)];

    static Type Owner(string document) => document == nameof(Save) ? typeof(Save) : typeof(PlayerProfile);

    [Theory]
    [MemberData(nameof(Documents))]
    public void NoScreenSavesADocumentItself(string document)
    {
        var save = Owner(document).GetMethod(nameof(Save.SaveJson))!;
        var saving = (
            from type in typeof(PlayerProfile).Assembly.GetTypes()
            let screen = Outermost(type)
            where IsScreen(screen) && Bodies(type).Any(method => References(method).Any(used => used.Method == save))
            select screen.FullName!).ToHashSet();

        Assert.True(saving.Count == 0, $"These screens save the {document} themselves: " + string.Join(", ", saving.Order()));
    }

    /// <summary>A settlement books and keeps; the screen that called it shows the result, so it shows nothing.</summary>
    [Fact]
    public void ASettlementOpensNoPopupAndHoldsNoWidget()
    {
        var settlements = typeof(PlayerProfile).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(SettlementAttribute), inherit: false)).ToList();
        var showing = (
            from settlement in settlements
            from type in typeof(PlayerProfile).Assembly.GetTypes()
            where Outermost(type) == settlement
            where typeof(Behaviour).IsAssignableFrom(type)
                || type.GetFields(Declared).Any(field => typeof(Node).IsAssignableFrom(field.FieldType))
                || Bodies(type).SelectMany(References).Any(used => used.Method?.DeclaringType == typeof(Layers))
            select settlement.Name).ToHashSet();

        Assert.NotEmpty(settlements);
        Assert.True(showing.Count == 0, "These settlements show something: " + string.Join(", ", showing.Order()));
    }

    /// <summary>
    /// A method of the document that counts a change and never saves is one step of an operation; a screen that calls it
    /// leaves the change for whatever saves next. The opponent's profile shares the profile's methods, and gets operations of
    /// its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void NoScreenLeavesAChangeForALaterSave(string document)
    {
        var owner = Owner(document);
        var changes = owner.GetField("m_changesCount", Declared)!;
        var save = owner.GetMethod(nameof(Save.SaveJson))!;
        var (marks, saves) = (new Dictionary<MethodBase, bool>(), new Dictionary<MethodBase, bool>());
        var changing = (
            from type in typeof(PlayerProfile).Assembly.GetTypes()
            let screen = Outermost(type)
            where IsScreen(screen)
            from method in Bodies(type)
            from used in References(method)
            where used.Method is MethodInfo { IsStatic: false } called && called.DeclaringType == owner
                && Reaches(called, owner, UsesField(changes), marks) && !Reaches(called, owner, UsesMethod(save), saves)
            select $"{screen.Name} calls {used.Method!.Name}").ToHashSet();

        Assert.True(changing.Count == 0,
            $"These screens change the {document} and leave it for a later save: " + string.Join(", ", changing.Order()));
    }

    /// <summary>
    /// Whether the document's method, or one of the document's that it calls, does what <paramref name="direct"/> looks for.
    /// </summary>
    static bool Reaches(MethodBase method, Type owner, Func<MethodBase, bool> direct, Dictionary<MethodBase, bool> known)
    {
        if (known.TryGetValue(method, out bool result))
            return result;
        known[method] = false;
        result = direct(method) || Within(method).SelectMany(References).Any(used =>
            used.Method is { DeclaringType: { } type } callee && Outermost(type) == owner
            && Reaches(callee, owner, direct, known));
        return known[method] = result;
    }

    static Func<MethodBase, bool> UsesField(FieldInfo field) =>
        method => Within(method).SelectMany(References).Any(used => used.Field == field);

    static Func<MethodBase, bool> UsesMethod(MethodInfo target) =>
        method => Within(method).SelectMany(References).Any(used => used.Method == target);

    /// <summary>The method's own body and that of the state machine which runs an async or iterator method.</summary>
    static IEnumerable<MethodBase> Within(MethodBase method) =>
        method.GetCustomAttribute<StateMachineAttribute>() is { } machine
            ? [method, machine.StateMachineType.GetMethod("MoveNext", Declared)!]
            : [method];

    static IEnumerable<MethodBase> Bodies(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>
    /// The methods that the body calls, creates a delegate of or constructs with, and the fields that it stores to; a generic
    /// method is named by its definition.
    /// </summary>
    static IEnumerable<(MethodBase? Method, FieldInfo? Field)> References(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } generic ? generic.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            bool twoBytes = il[i] == 0xFE;
            var code = s_opCodes[twoBytes ? (short)(0xFE00 | il[i + 1]) : il[i]];
            i += twoBytes ? 2 : 1;
            int token = code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineSwitch
                ? BitConverter.ToInt32(il, i)
                : 0;
            if (code.OperandType == OperandType.InlineMethod
                && Resolve(() => module.ResolveMethod(token, typeArguments, methodArguments)) is { } called)
            {
                yield return (called is MethodInfo { IsGenericMethod: true } open ? open.GetGenericMethodDefinition() : called,
                    null);
            }
            else if (code == OpCodes.Stfld || code == OpCodes.Stsfld)
                yield return (null, Resolve(() => module.ResolveField(token, typeArguments, methodArguments)));
            i += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * token,
                _ => 4,
            };
        }
    }

    /// <summary>A member that the generic context cannot name is none of the profile's.</summary>
    static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    static bool IsScreen(Type type) =>
        !type.IsDefined(typeof(SettlementAttribute), inherit: false)
        && (type.IsClass && IsIn(type, InterfaceNamespace)
            || typeof(Behaviour).IsAssignableFrom(type) && s_screenNamespaces.Any(space => IsIn(type, space)));

    static bool IsIn(Type type, string space) =>
        type.Namespace is { } name && (name == space || name.StartsWith(space + ".", StringComparison.Ordinal));
}
