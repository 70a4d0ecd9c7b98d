# Bash completion for korvalis. The answers come from the program itself: System.CommandLine's [suggest]
# directive completes commands, options and their values from the same definitions the parser uses, so this
# file never needs to follow a new command or option.
#   source scripts/korvalis-completion.bash   (or install it under share/bash-completion/completions/korvalis)
_korvalis_complete() {
    local program=${COMP_WORDS[0]}
    # The directive expects the line as if the program were called "korvalis", the cursor counted in it.
    local rest=${COMP_LINE:${#program}}
    local line="korvalis${rest}"
    local point=$((COMP_POINT - ${#program} + 8))
    local IFS=$'\n'
    COMPREPLY=($(compgen -W "$("$program" "[suggest:${point}]" "$line" 2>/dev/null)" -- "${COMP_WORDS[COMP_CWORD]}"))
}
complete -o default -F _korvalis_complete korvalis
