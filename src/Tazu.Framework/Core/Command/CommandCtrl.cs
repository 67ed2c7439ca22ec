using System.Reflection;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Keeps one object of each command class and runs it on its events. Classes go by their short name.</summary>
public sealed class CommandCtrl : BaseCtrl
{
    private readonly Dictionary<string, BaseCommand> cmdDic = [];

    /// <summary>Creates and binds the marked command classes of an assembly, in the order of declaration.</summary>
    public void BindCommandInAssembly(Assembly assembly)
    {
        Log.Info($"BindCommandInAssembly：{assembly.FullName}");

        // Reading attributes is the slow part of reflection, so it is done for the command classes alone.
        foreach (Type type in Array.FindAll(assembly.GetTypes(), IsCommand).InDeclarationOrder())
        {
            try
            {
                foreach (EventCommandAttribute marker in type.GetCustomAttributes<EventCommandAttribute>(true))
                    Bind(type, marker.eventName);
            }
            catch (Exception exception)
            {
                // A command that cannot be constructed must not cost the game the ones behind it.
                LogUtils.Error(exception.ToString());
            }
        }
    }

    /// <summary>Unbinds and forgets every command.</summary>
    public void Clear()
    {
        foreach (BaseCommand command in cmdDic.Values)
        {
            foreach (string eventName in command.bindEvents)
                BaseEntity.EventCtrl.RemoveListener(eventName, command.StartRun);
            command.bindEvents.Clear();
        }

        cmdDic.Clear();
    }

    private static bool IsCommand(Type type) =>
        type.IsSubclassOf(typeof(BaseCommand)) && type is { IsAbstract: false, ContainsGenericParameters: false };

    private void Bind(Type type, string eventName)
    {
        if (!cmdDic.TryGetValue(type.Name, out BaseCommand? command))
            cmdDic[type.Name] = command = (BaseCommand)Activator.CreateInstance(type, nonPublic: true)!;

        if (command.bindEvents.Contains(eventName))
        {
            Log.Error($"Error:Command [{type.Name}] has bind event [{eventName}]!!");
            return;
        }

        BaseEntity.EventCtrl.AddListener(eventName, command.StartRun);
        command.bindEvents.Add(eventName);
    }
}
