namespace Torvane.UI;

/// <summary>Gives its widget's text field a <see cref="CustomInputValidator"/> with the field's own limit.</summary>
public sealed class CustomInputFieldHandler : WidgetBehaviour
{
    protected override void OnCreated()
    {
        var input = Node.Require<InputField>();
        input.Validator =
            new CustomInputValidator { CharacterLimit = input.CharacterLimit > 0 ? input.CharacterLimit : -1 }.Validate;
    }
}
