using Torvane;
namespace Quillary;

/// <summary>The statutory notice behind the login scene's age badge.</summary>
public sealed partial class AgeDialog : Behaviour
{
    public const string TemplatePath = "UI/QL/AgeDialog";

    [Wired] Label m_Text;

    public void Init(int age) => m_Text.Text = Strings.Format(Str.AGE_NOTICE, age);

    public void CloseBtnClick() => Node.Destroy();
}
